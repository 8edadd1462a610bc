namespace Ketra.Engine;

/// <summary>A control that each click turns on or off.</summary>
public sealed class UiToggle : UiButton
{
    readonly Signal<bool> valueChanged = new();

    public bool IsOn { get; set; }
    public IObservable<bool> ValueChanged => valueChanged;

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        valueChanged.OnNext(IsOn);
    }
}

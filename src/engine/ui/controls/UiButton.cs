namespace Ketra.Engine;

/// <summary>A control that is clicked.</summary>
public class UiButton : Selectable, IPointerClickHandler
{
    readonly Signal<Unit> _clicked = new();

    public IObservable<Unit> Clicked => _clicked;

    public void OnPointerClick(PointerEvent e) => Click();

    public void Click()
    {
        if (!Interactable)
            return;
        ReportUse();
        OnClicked();
        _clicked.OnNext(Unit.Default);
    }

    protected virtual void OnClicked()
    {
    }
}

namespace Ketra.Engine;

/// <summary>A control that is clicked.</summary>
public class UiButton : Selectable, IPointerClickHandler
{
    readonly Signal<Unit> clicked = new();

    public IObservable<Unit> Clicked => clicked;

    public void OnPointerClick(PointerEvent e) => Click();

    public void Click()
    {
        if (!Interactable)
            return;
        ReportUse();
        OnClicked();
        clicked.OnNext(Unit.Default);
    }

    protected virtual void OnClicked()
    {
    }
}

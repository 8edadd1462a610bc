namespace Ketra.Engine;

/// <summary>A control that is clicked.</summary>
public class UiButton : Selectable, IPointerClickHandler
{
    readonly Signal<Unit> clicked = new();

    public IObservable<Unit> Clicked => clicked;

    /// <summary>
    /// Whether a key may stand in for a click: nothing covers the button and no control has the keyboard.
    /// </summary>
    public bool IsWithinReach => Interactable && App.Ui.Focused is null && App.Ui.IsReachable(Object.Rect());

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

namespace Ketra.Engine;

/// <summary>A control. Its events report what the player does; setting a value from code raises none.</summary>
public abstract class Selectable
    : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    readonly Signal<Unit> used = new();
    bool hovered, held;

    public bool Interactable { get; set; } = true;
    public bool IsHovered => hovered && Interactable;
    public bool IsPressed => held && IsHovered;
    public bool IsFocused => App.Ui.Focused == this;

    /// <summary>Fires when the player works the control, for a click sound.</summary>
    public IObservable<Unit> Used => used;

    public void OnPointerEnter(PointerEvent e) => hovered = true;
    public void OnPointerExit(PointerEvent e) => hovered = false;
    public virtual void OnPointerDown(PointerEvent e) => held = true;
    public virtual void OnPointerUp(PointerEvent e) => held = false;

    internal virtual void OnFocusLost()
    {
    }

    protected void ReportUse() => used.OnNext(Unit.Default);

    protected void ReleaseFocus()
    {
        if (IsFocused)
            App.Ui.Focus(null);
    }

    protected override void OnDisable()
    {
        hovered = held = false;
        ReleaseFocus();
    }
}

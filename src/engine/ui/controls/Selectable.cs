namespace Ketra.Engine;

/// <summary>A control. Its events report what the player does; setting a value from code raises none.</summary>
public abstract class Selectable
    : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    readonly Signal<Unit> _used = new();
    bool _hovered, _held;

    public bool Interactable { get; set; } = true;
    public bool IsHovered => _hovered && Interactable;
    public bool IsPressed => _held && IsHovered;
    public bool IsFocused => App.Ui.Focused == this;

    /// <summary>Fires when the player works the control, for a click sound.</summary>
    public IObservable<Unit> Used => _used;

    public void OnPointerEnter(PointerEvent e) => _hovered = true;
    public void OnPointerExit(PointerEvent e) => _hovered = false;
    public virtual void OnPointerDown(PointerEvent e) => _held = true;
    public virtual void OnPointerUp(PointerEvent e) => _held = false;

    internal virtual void OnFocusLost()
    {
    }

    protected void ReportUse() => _used.OnNext(Unit.Default);

    protected void ReleaseFocus()
    {
        if (IsFocused)
            App.Ui.Focus(null);
    }

    protected override void OnDisable()
    {
        _hovered = _held = false;
        ReleaseFocus();
    }
}

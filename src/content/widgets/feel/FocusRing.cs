namespace Ketra.Content;

/// <summary>Lights the rim of a flat control under the pointer, and more brightly while it has the focus.</summary>
sealed class FocusRing(UiPanel panel) : Component
{
    readonly (Color Top, Color? Bottom) resting = (panel.BorderColor, panel.BorderBottomColor);
    Selectable control = null!;

    protected override void OnWake() => (control, panel.Border) = (Require<Selectable>(), 2);

    protected override void OnLateUpdate() => (panel.BorderColor, panel.BorderBottomColor) =
        control.IsFocused ? (Theme.Amber, null) : control.IsHovered ? (Theme.Muted.WithAlpha(0.6f), null) : resting;
}

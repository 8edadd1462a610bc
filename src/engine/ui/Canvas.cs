namespace Ketra.Engine;

/// <summary>
/// A layer of widgets that covers the screen. Inside another canvas it stays an ordinary widget, but is drawn at its own
/// sort order and escapes any clipping.
/// </summary>
public sealed class Canvas : Component, IDrawnApart
{
    /// <summary>Higher lies on top; among equals, the one enabled last does.</summary>
    public int SortOrder { get; set; }

    /// <summary>Kept for scenes that assign them; a canvas is always drawn flat over the 3D scene.</summary>
    public Camera? WorldCamera { get; set; }
    public float PlaneDistance { get; set; }

    internal List<RectTransform> Shown { get; } = [];

    protected override void OnEnable()
    {
        Object.Rect();
        App.Ui.Add(this);
    }

    protected override void OnDisable() => App.Ui.Remove(this);
}

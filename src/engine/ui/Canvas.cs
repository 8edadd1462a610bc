namespace Ketra.Engine;

/// <summary>A layer of widgets that covers the screen, wherever its object hangs.</summary>
public sealed class Canvas : Component, IDrawnApart
{
    /// <summary>Higher lies on top; among equals, the one enabled last does.</summary>
    public int SortOrder { get; set; }

    /// <summary>Stays an ordinary widget of the canvas above it, only drawn at its own order and never clipped.</summary>
    public bool IsEmbedded { get; init; }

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

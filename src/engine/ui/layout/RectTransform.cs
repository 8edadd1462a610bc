namespace Ketra.Engine;

/// <summary>
/// Gives an object a rectangle on its canvas, placed by its anchors or by its parent's layout. The object's own local
/// position (y up), turn about z and scale come on top and disturb no neighbour, which suits animation.
/// </summary>
public sealed partial class RectTransform : Component
{
    /// <summary>
    /// Shares of the parent, from (0, 0) at its bottom left. Where the two anchors differ the rectangle stretches
    /// between them; where they meet it keeps its size and sits that far along, inside the parent.
    /// </summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;
    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point that scaling and turning leave in place.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>A nudge after layout, with y up.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Null fits the content, or the room that anchors or a layout give.</summary>
    public float? Width { get; set; }
    public float? Height { get; set; }
    public Vector2 MinSize { get; set; }
    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);
    public Edges Margin { get; set; }
    public Edges Padding { get; set; }

    /// <summary>Its weight when a row or column shares out the room that the others leave.</summary>
    public float Grow { get; set; }

    /// <summary>Overrides how a row or column aligns it crosswise.</summary>
    public Align? AlignSelf { get; set; }

    /// <summary>Placed by its anchors on the parent's outer edges, outside the parent's layout and size.</summary>
    public bool Floats { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>Null lets panels and objects that handle the pointer catch it, and nothing else.</summary>
    public PointerCatch? Catches { get; set; }

    /// <summary>The size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            App.Ui.LayOutOnce();
            return size;
        }
    }

    /// <summary>The middle of the rectangle, in the pointer's pixels.</summary>
    public Vector2 ScreenCenter => PointToScreen(Anchor.Center);

    /// <summary>Takes a point in shares of the rectangle, like an anchor, to the pointer's pixels.</summary>
    public Vector2 PointToScreen(Vector2 share) => Vector2.Transform(Size * FlipShare(share), ToPixels);

    /// <summary>Takes a point in the pointer's pixels to shares of the rectangle, like an anchor.</summary>
    public Vector2 ScreenToPoint(Vector2 screen)
    {
        var size = Vector2.Max(Size, new Vector2(1e-3f));
        return FlipShare(ToLocal(screen) / size);
    }

    static Vector2 FlipShare(Vector2 share) => new(share.X, 1 - share.Y);
}

/// <summary>Reaches an object's rectangle.</summary>
public static class RectAccess
{
    /// <summary>The object's rectangle, added now if it has none.</summary>
    public static RectTransform Rect(this SceneObject item) =>
        item.GetComponent<RectTransform>() ?? item.AddComponent<RectTransform>();
}

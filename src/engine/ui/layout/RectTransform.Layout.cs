/*
 * Works out the size and pixel position of each rectangle under a canvas, and lists those that
 * show something or catch the pointer. LayOutAsRoot drives the passes, which recurse over the
 * children that Gather collected. Measure finishes the children first, because a parent's Extent
 * is built from theirs; Arrange finishes the parent first, because its size is the room they
 * share. Project then turns corner and size into the matrices and bounds that ToLocal and Covers
 * read.
 */
namespace Ketra.Engine;

// The passes of a layout: gather; measure and arrange across, then down (wrapped text needs its width); project.
public sealed partial class RectTransform
{
    readonly List<RectTransform> children = [];
    Vector2 corner, size;
    Layout? ownLayout;
    Canvas? ownCanvas;
    WorldPin? ownPin;
    bool isBarrier;
    float alpha;
    bool solid;

    /// <summary>What it shows. This and the four members below are as of the latest layout.</summary>
    public Graphic? Graphic { get; private set; }

    /// <summary>From canvas units off its top left corner to pixels off the screen's, both with y down.</summary>
    public Matrix3x2 ToPixels { get; private set; }
    public UiRect PixelBounds { get; private set; }
    public UiRect PixelClip { get; private set; }
    public float Opacity { get; private set; }

    /// <summary>The children that take part in its layout.</summary>
    internal List<RectTransform> Flow { get; } = [];

    /// <summary>Along the axis last measured, margins included.</summary>
    internal Extent Extent { get; private set; }

    /// <summary>Lets a control hide a part of itself without waking or stopping anything.</summary>
    internal bool Hidden { get; set; }

    internal Vector2 LaidOutSize => size;
    internal PointerCatch Catch => Catches ?? (solid ? PointerCatch.Everything : PointerCatch.Nothing);

    /// <summary>
    /// A matrix that has no inverse, as at scale zero, yields (-1, -1), which lies outside a
    /// rectangle that starts at zero.
    /// </summary>
    internal Vector2 ToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(ToPixels, out var inverse) ? Vector2.Transform(pixel, inverse) : -Vector2.One;

    /// <summary>
    /// PixelBounds is only the upright box around a turned widget, so the last test repeats the
    /// check in the widget's own units.
    /// </summary>
    internal bool Covers(Vector2 pixel) => PixelClip.Contains(pixel) && PixelBounds.Contains(pixel)
        && new UiRect(Vector2.Zero, size).Contains(ToLocal(pixel));

    internal void LayOutAsRoot(Vector2 screen, float scale, Canvas canvas)
    {
        Gather();
        (corner, size) = (Vector2.Zero, screen / scale);
        for (int axis = Axis.X; axis <= Axis.Y; axis++)
        {
            Measure(axis);
            Arrange(axis);
        }
        Project(Matrix3x2.CreateScale(scale), new UiRect(Vector2.Zero, screen), 1, canvas, isRoot: true);
    }

    /// <summary>Sits in a slot, margins included, filling it or keeping the length that it wants.</summary>
    internal void Place(int axis, float start, float room, float share, bool stretch)
    {
        // What is left after margins and size is split by share. A room of 200 with margins of 10
        // on each side and a MaxSize of 100 leaves 80, so a share of 0.5 puts the corner at start
        // + 10 + 40.
        float margins = Margin.Total(axis);
        float offered = (stretch ? room : Extent.Within(room)) - margins;
        size[axis] = FixedLength(axis) ?? Limit(axis, offered);
        corner[axis] = start + Margin.Before(axis) + (room - margins - size[axis]) * share;
    }

    internal void PlaceByAnchors(int axis, float start, float room)
    {
        // Anchors count y upward and layout counts it downward, so the ends swap as they flip:
        // 0.75 to 1 becomes 0 to 0.25, the top quarter.
        var (from, to) = axis == Axis.X ? (AnchorMin.X, AnchorMax.X) : (1 - AnchorMax.Y, 1 - AnchorMin.Y);
        if (from != to)
            Place(axis, start + room * from, room * (to - from), 0.5f, stretch: true);
        else if (Floats)
            Place(axis, start + (room - Extent.Wanted) * from, Extent.Wanted, 0, stretch: false);
        else
            Place(axis, start, room, from, stretch: false);
    }

    float? FixedLength(int axis) => axis == Axis.X ? Width : Height;

    /// <summary>
    /// The minimum is applied last, so it wins over a smaller maximum. A fixed Width or Height
    /// bypasses both.
    /// </summary>
    float Limit(int axis, float length) => Math.Max(MinSize[axis], Math.Min(length, MaxSize[axis]));

    void Gather()
    {
        (Graphic, ownLayout, ownCanvas, ownPin, alpha, solid, isBarrier) = (null, null, null, null, 1, false, false);
        // Runs before the children are gathered, so that what a Responsive changes below this
        // object counts in the same layout.
        for (int i = 0; i < Object.Components.Count; i++)
            if (Object.Components[i].Enabled)
                Note(Object.Components[i]);
        children.Clear();
        Flow.Clear();
        GatherBelow(Object);
    }

    void Note(Component component)
    {
        // Tested outside the switch, where a component takes just one case, since a graphic may
        // handle the pointer as well.
        solid |= component is UiPanel or IPointerHandler;
        switch (component)
        {
            case Graphic graphic: Graphic = graphic; break;
            case Layout layout: ownLayout = layout; break;
            case Canvas canvas: ownCanvas = canvas; break;
            case WorldPin pin: ownPin = pin; break;
            case PinBarrier: isBarrier = true; break;
            // Several opacities multiply, so two of 0.5 give 0.25; of several graphics, layouts,
            // canvases or pins the last enabled one wins.
            case UiOpacity opacity: alpha *= Math.Clamp(opacity.Alpha, 0, 1); break;
            case Responsive responsive: responsive.Refresh(); break;
        }
    }

    // An object without a rectangle only groups: its children count as this one's.
    void GatherBelow(SceneObject parent)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            // A canvas that is not embedded is left out together with all below it.
            if (!child.ActiveSelf || child.GetComponent<Canvas>() is { IsEmbedded: false })
                continue;
            if (child.GetComponent<RectTransform>() is not { } rect)
            {
                GatherBelow(child);
                continue;
            }
            rect.Gather();
            children.Add(rect);
            if (!rect.Floats)
                Flow.Add(rect);
        }
    }

    void Measure(int axis)
    {
        foreach (var child in children)
            child.Measure(axis);
        // Padding surrounds the children only; a graphic is measured against the padded total, and
        // the larger counts.
        var content = (ownLayout?.Measure(this, axis) ?? Layout.Largest(Flow)).Plus(Padding.Total(axis));
        if (Graphic is not null)
            content = content.Max(Graphic.Measure(this, axis));
        var own = FixedLength(axis) is { } length
            ? new Extent(length, length)
            : new Extent(Limit(axis, content.Least), Limit(axis, content.Wanted));
        Extent = own.Plus(Margin.Total(axis));
    }

    void Arrange(int axis)
    {
        float start = Padding.Before(axis), room = size[axis] - Padding.Total(axis);
        ownLayout?.Arrange(this, axis, start, room);
        foreach (var child in children)
        {
            // A floating child uses the full size, padding included, even where a layout places
            // its siblings.
            if (child.Floats)
                child.PlaceByAnchors(axis, 0, size[axis]);
            else if (ownLayout is null)
                child.PlaceByAnchors(axis, start, room);
            child.Arrange(axis);
        }
    }

    void Project(Matrix3x2 parent, UiRect clip, float opacity, Canvas canvas, bool isRoot = false)
    {
        Opacity = opacity * alpha;
        var position = corner;
        // Zero opacity hides everything below as well, since it is multiplied down the tree, yet
        // the children are still projected.
        if (Hidden || Opacity < 0.004f || ownPin?.TryPlace(parent, size * FlipShare(Pivot), out position) == false)
            Opacity = 0;
        // An object with its own canvas starts again from the whole screen, free of the clips of
        // its ancestors.
        if (ownCanvas is not null)
            (canvas, clip) = (ownCanvas, new UiRect(Vector2.Zero, App.Screen.Size));

        // A root canvas may ride on something that moves through the world, and must not follow it.
        ToPixels = isRoot ? parent : LocalMatrix(position) * parent;
        PixelBounds = Bounds(ToPixels, size);
        // The sideways shift comes first, because which pins and barriers are in the way depends
        // on it. Both shifts are in pixels, so dividing by the parent's scale turns them into its
        // units, hence the test that both scales are above zero.
        if (ownPin is { KeepsClear: true } && Opacity > 0 && parent.M22 > 0 && parent.M11 > 0)
        {
            position.X += WorldPin.InsideWidth(PixelBounds, App.Screen.Size.X) / parent.M11;
            PixelBounds = Bounds(LocalMatrix(position) * parent, size);
            position.Y -= ownPin.LiftClear(PixelBounds, App.Ui.ClearPins, App.Ui.PinBarriers, App.Screen.Size.Y / 2)
                / parent.M22;
            ToPixels = LocalMatrix(position) * parent;
            PixelBounds = Bounds(ToPixels, size);
        }
        PixelClip = clip;
        if (isBarrier && Opacity > 0 && PixelBounds.Max.X > PixelBounds.Min.X && PixelBounds.Max.Y > PixelBounds.Min.Y)
            App.Ui.PinBarriers.Add(PixelBounds);
        // A widget without a graphic is listed too if it catches the pointer. A parent is added
        // before its children.
        if (Opacity > 0 && (Graphic is not null || Catch != PointerCatch.Nothing) && !clip.IsEmpty)
            canvas.Shown.Add(this);

        var inner = ClipsChildren ? clip.Intersect(PixelBounds) : clip;
        foreach (var child in children)
            child.Project(ToPixels, inner, Opacity, canvas);
    }

    Matrix3x2 LocalMatrix(Vector2 position)
    {
        var (moved, turn, scale) = (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale);
        var pivot = size * FlipShare(Pivot);
        var matrix = Matrix3x2.CreateScale(scale.X, scale.Y, pivot);
        // Twice the arc tangent recovers the turn about z, and the minus sign is for y pointing
        // down: Z = W, a quarter turn, gives -90 degrees.
        if (turn.Z != 0)
            matrix *= Matrix3x2.CreateRotation(-2 * MathF.Atan2(turn.Z, turn.W), pivot);
        matrix.Translation += position + new Vector2(Offset.X + moved.X, -Offset.Y - moved.Y);
        return matrix;
    }

    static UiRect Bounds(Matrix3x2 matrix, Vector2 size)
    {
        var center = Vector2.Transform(size / 2, matrix);
        // Half the extent of the turned box: a size of 100 by 20 after a quarter turn reaches 10
        // sideways and 50 up and down.
        var reach = (Vector2.Abs(matrix.X) * size.X + Vector2.Abs(matrix.Y) * size.Y) / 2;
        return new UiRect(center - reach, center + reach);
    }
}

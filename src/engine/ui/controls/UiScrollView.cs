namespace Ketra.Engine;

/// <summary>Shows a part of a taller child, moved by dragging, flinging, the wheel or a scrollbar.</summary>
public sealed class UiScrollView : Layout, IDragHandler, IEndDragHandler, IWheelHandler
{
    const float UnitsPerNotch = 96, GlidePerFrame = 0.18f, SmallestHandle = 0.12f;

    // A pointer that rested for longer before letting go flings nothing.
    const int FlingFrames = 4;

    float toGlide, lastStep;
    long lastDragFrame;

    public UiScrollbar? Scrollbar { get; init; }

    /// <summary>How far it is scrolled from the top, in canvas units.</summary>
    public float Position { get; set; }

    /// <summary>How far it can be scrolled, as of the latest layout.</summary>
    public float Range { get; private set; }

    /// <summary>Brings a widget inside it as near to the middle as the ends allow.</summary>
    public void ScrollTo(RectTransform widget)
    {
        App.Ui.ForgetLayout();
        var rect = Object.Rect();
        var off = (rect.ScreenToPoint(widget.ScreenCenter) - Anchor.Center) * rect.Size;
        toGlide = 0;
        MoveBy(-off.Y);
        App.Ui.ForgetLayout();
    }

    public void OnDrag(PointerEvent e)
    {
        (toGlide, lastDragFrame) = (0, App.Time.Frame);
        lastStep = e.Delta.Y / App.Ui.PixelsPerUnit;
        MoveBy(lastStep);
    }

    public void OnEndDrag(PointerEvent e) =>
        toGlide = App.Time.Frame - lastDragFrame <= FlingFrames ? lastStep / GlidePerFrame : 0;

    public void OnWheel(PointerEvent e) => toGlide -= e.Wheel * UnitsPerNotch;

    internal override Extent Measure(RectTransform rect, int axis) =>
        axis == Axis.Y ? Largest(rect.Flow) with { Least = 0 } : Largest(rect.Flow);

    internal override void Arrange(RectTransform rect, int axis, float start, float room)
    {
        if (axis == Axis.Y)
        {
            float length = room;
            foreach (var child in rect.Flow)
                length = Math.Max(length, child.Extent.Wanted);
            Range = length - room;
            MoveBy(0);
            ShowOnScrollbar(room / length);
            (start, room) = (start - Position, length);
        }
        foreach (var child in rect.Flow)
            child.Place(axis, start, room, 0, stretch: true);
    }

    protected override void OnWake()
    {
        Object.Rect().ClipsChildren = true;
        Scrollbar?.ValueChanged.Subscribe(share => (Position, toGlide) = (share * Range, 0)).AddTo(this);
    }

    protected override void OnUpdate()
    {
        if (toGlide == 0)
            return;
        float step = Math.Abs(toGlide) < 1 ? toGlide : toGlide * GlidePerFrame;
        toGlide -= step;
        MoveBy(step);
    }

    void MoveBy(float step) => Position = Math.Clamp(Position + step, 0, Range);

    void ShowOnScrollbar(float visibleShare)
    {
        if (Scrollbar is null)
            return;
        Scrollbar.Object.Rect().Hidden = Range < 1;
        if (Range >= 1)
            (Scrollbar.HandleShare, Scrollbar.Value) = (Math.Max(SmallestHandle, visibleShare), Position / Range);
    }
}

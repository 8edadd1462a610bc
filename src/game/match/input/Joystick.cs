namespace Ketra.Game.Match;

/// <summary>The on-screen stick. Its own rectangle takes the pointer; its base rests there and holds the knob.</summary>
public sealed class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform Base = null!;
    public RectTransform Knob = null!;

    /// <summary>How far the knob travels, in canvas units.</summary>
    public float Range = 56;

    Vector2 origin;

    /// <summary>The base jumps to wherever the pointer goes down.</summary>
    public bool MovesBase { get; set; }

    public void OnPointerDown(PointerEvent e)
    {
        var rest = inUnits(Base.ScreenCenter);
        origin = MovesBase ? inUnits(e.Position) : rest;
        Base.Transform.LocalPosition = new(origin - rest, 0);
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        var push = (inUnits(e.Position) - origin) / Range;
        tilt(push.Length() > 1 ? Vector2.Normalize(push) : push);
    }

    public void OnPointerUp(PointerEvent e) => release();

    protected override void OnDisable() => release();

    Vector2 inUnits(Vector2 screen) => Object.Rect().ScreenToPoint(screen) * Object.Rect().Size;

    void release()
    {
        Base.Transform.LocalPosition = Vector3.Zero;
        tilt(Vector2.Zero);
    }

    void tilt(Vector2 push)
    {
        JoystickInput.Stick = push;
        Knob.Transform.LocalPosition = new(push * Range, 0);
    }
}

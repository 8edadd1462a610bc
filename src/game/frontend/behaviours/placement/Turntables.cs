namespace Ketra.Game.Frontend;

/// <summary>Turns its object while the pointer drags on its collider.</summary>
public sealed class RotatingObject : Component, IDragHandler
{
    const float AxisPerPixel = 0.1f;

    /// <summary>Degrees for each unit of the pointer's axis.</summary>
    public float rotSpeed { get; set; } = 3;

    public void OnDrag(PointerEvent e) => Transform.Rotate(Vector3.UnitY, -e.Delta.X * AxisPerPixel * rotSpeed);
}

/// <summary>Turns another object while the pointer drags over this one.</summary>
public sealed class ObjectRotator : Component, IDragHandler
{
    /// <summary>Radians for each pixel.</summary>
    public float rotSpeed { get; set; } = 3;

    public required Transform Target { get; set; }

    public void OnDrag(PointerEvent e) => Target.Rotate(Vector3.UnitY, float.RadiansToDegrees(-e.Delta.X * rotSpeed));
}

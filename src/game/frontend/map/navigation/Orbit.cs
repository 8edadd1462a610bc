/*
 * Pressing on the surface stores an anchor point, and while the pointer is held each late update
 * derives an axis and a speed from its distance to that anchor. After release or exit, the last
 * axis and speed carry on as a free spin that drag slows to zero.
 */
namespace Ketra.Game.Frontend;

/// <summary>Swings an object around this one, the faster the further the pointer is from where it took hold.</summary>
public sealed class Orbit : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    readonly RaycastHit[] _hits = new RaycastHit[1];
    bool _anchored;
    Vector3 _anchorPoint, _originToAnchor, _axis;
    float _angularVelocity, _maxRayCastDistance;
    LayerMask _surfaceMask;

    public Transform Orbiter = null!;

    /// <summary>How many degrees a frame the free spin loses in a second.</summary>
    public float AngularDrag;

    /// <summary>Degrees a frame; it only limits the free spin.</summary>
    public float MaxAngularVelocity;

    public void OnPointerDown(PointerEvent e)
    {
        // A ray reaches no further than this object's centre is from the camera.
        _maxRayCastDistance = Camera.Main is { } camera
            ? Vector3.Distance(camera.Transform.Position, Transform.Position)
            : 0;
        if (SurfaceAt(e.Position) is { } point)
            (_anchored, _anchorPoint, _originToAnchor) = (true, point, point - Transform.Position);
    }

    public void OnPointerUp(PointerEvent e) => _anchored = false;

    public void OnPointerExit(PointerEvent e) => _anchored = false;

    protected override void OnStart() => _surfaceMask = LayerMask.Of(Object.Layer);

    protected override void OnLateUpdate()
    {
        if (!_anchored)
        {
            // With a drag of 2, a speed of 3 falls to 2 after half a second; the lower bound of 0
            // keeps drag from reversing the spin.
            _angularVelocity = Math.Clamp(_angularVelocity - AngularDrag * GameTime.DeltaTime, 0, MaxAngularVelocity);
        }
        else if (SurfaceAt(App.Input.PointerPosition) is { } point)
        {
            var outwards = point - Transform.Position;
            // The cross product is perpendicular to both the pull and the outward direction, so
            // the surface turns along the pull.
            _axis = Vector3.Cross(point - _anchorPoint, outwards);
            // The anchor stays put, so a pointer held 10 degrees from it turns the orbiter by 10
            // degrees every frame.
            _angularVelocity = Rotations.AngleBetween(outwards, _originToAnchor);
        }
        else
        {
            // Off the surface nothing turns, but the axis and speed are kept for the release.
            return;
        }
        // The axis is zero before any pull and while the pointer rests on the anchor, which gives
        // no direction to turn in.
        if (_angularVelocity > 0 && _axis.Normalized() != Vector3.Zero)
            Orbiter.RotateAround(Transform.Position, _axis, _angularVelocity);
    }

    Vector3? SurfaceAt(Vector2 screen) =>
        Camera.Main is { } camera && Physics.Raycast(camera.ScreenRay(screen), _hits, _maxRayCastDistance, _surfaceMask) > 0
            ? _hits[0].Point
            : null;
}

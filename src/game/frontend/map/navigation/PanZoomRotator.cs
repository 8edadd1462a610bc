using Ketra.Game.Foundation;

namespace Ketra.Game.Frontend;

/// <summary>Turns a globe under the pointer, lets it spin on, and keeps the camera over its navigable area.</summary>
public sealed class PanZoomRotator : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const float Reach = 10000;

    readonly RaycastHit[] _hits = new RaycastHit[5];
    float yaw, pitch;

    /// <summary>Degrees a pixel.</summary>
    public float rotSpeed = 20;

    public Transform target = null!;
    public float flingDecayConstant = -1;

    /// <summary>A fling ends once its step is no longer than this many pixels.</summary>
    public float minFling = 0.1f;

    public List<Collider> NavigationColliders = [];
    public LayerMask NavigationMask;

    public Signal<bool> EndFling { get; } = new();

    public void OnBeginDrag(PointerEvent e) => EndFling.OnNext(true);

    public void OnDrag(PointerEvent e) => Pan(e.Delta);

    public void OnEndDrag(PointerEvent e)
    {
        var released = App.Time.Now;
        Frames.EveryUpdate()
            .Select(_ => e.Delta * Fling.Decay(flingDecayConstant, App.Time.Now - released))
            .TakeWhile(step => step.Length() > minFling)
            .TakeUntil(EndFling)
            .TakeUntilDestroy(this)
            .Subscribe(Pan);
    }

    public void Pan(Vector2 delta)
    {
        yaw += delta.X * rotSpeed;
        pitch -= delta.Y * rotSpeed;
        target.Rotation = Rotations.Euler(pitch, 0, yaw);
        tmp();
    }

    protected override void OnStart()
    {
        var angles = target.Rotation.ToEuler();
        (yaw, pitch) = (angles.Y, angles.X);
    }

    /// <summary>Turns the globe back when the camera looks off the navigable area.</summary>
    void tmp()
    {
        var hits = CastAhead(NavigationMask);
        this.debugTMP($"HIT: {hits}");
        if (hits > 0)
            return;

        var turn = Rotations.FromTo(target.Up, closest() - target.Position);
        this.debugTMP($"TARGETPRE: {target.Rotation.ToEuler()}");
        this.debugTMP($"FROM ROT0: {turn.ToEuler()}");
        this.debugTMP($"FROM ROT: {(target.Rotation * turn).ToEuler()}");
        target.Rotation *= turn;
        this.debugTMP($"TARGETPOST: {target.Rotation.ToEuler()}");
    }

    /// <summary>Where the camera looks at the globe, or last did.</summary>
    Vector3 surfacePoint()
    {
        CastAhead(LayerMask.All);
        return _hits[0].Point;
    }

    Vector3 closest()
    {
        var seen = surfacePoint();
        this.debugTMP($"CAMERA POINT ON SURFACE: {seen}");

        // The nearest area wins however far off it is. Were the world's origin the first guess, an area further away
        // would lose to it, and a globe that stands there would be turned towards its own middle: no direction at all.
        var (best, least) = (Vector3.Zero, float.PositiveInfinity);
        foreach (var area in NavigationColliders)
        {
            var point = area.ClosestPoint(seen);
            if (Vector3.DistanceSquared(point, seen) is var distance && distance < least)
                (best, least) = (point, distance);
        }
        this.debug($"CLOSEST: {best}");
        return best;
    }

    int CastAhead(LayerMask layers) => Camera.Main?.Transform is { } eye
        ? Physics.Raycast(new Ray(eye.Position, eye.Forward), _hits, Reach, layers)
        : 0;
}

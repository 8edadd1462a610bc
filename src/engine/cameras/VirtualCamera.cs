namespace Ketra.Engine;

/// <summary>A point of view that the main camera takes while this has the highest priority.</summary>
public sealed class VirtualCamera : Component
{
    // What is left of a gap after the damping time.
    const float DampingResidue = 0.01f;

    /// <summary>In the order they were switched on.</summary>
    internal static readonly AppLocal<List<VirtualCamera>> Running = new(_ => []);

    bool isOnTarget;

    /// <summary>Of equal priorities the camera that was switched on last wins.</summary>
    public int Priority { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>What it keeps its offset from; without one it stays where its object is put.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Along the axes of the world.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>The seconds it takes to catch up with what it follows.</summary>
    public float Damping { get; set; }

    internal void Track()
    {
        if (Follow is not null)
        {
            var lag = isOnTarget && Damping > 0 ? MathF.Pow(DampingResidue, GameTime.DeltaTime / Damping) : 0;
            Transform.Position = Vector3.Lerp(Follow.Position + FollowOffset, Transform.Position, lag);
        }
        isOnTarget = Follow is not null;
    }

    internal Viewpoint Shoot()
    {
        var view = new Viewpoint(Transform.Position, Transform.Rotation, FieldOfView);
        return GetComponent<CameraNoise>() is { IsRunning: true } noise ? noise.Disturb(view) : view;
    }

    protected override void OnEnable()
    {
        isOnTarget = false;
        Running.Of(App).Add(this);
    }

    protected override void OnDisable() => Running.Of(App).Remove(this);
}

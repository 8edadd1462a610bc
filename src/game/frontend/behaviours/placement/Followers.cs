namespace Ketra.Game.Frontend;

/// <summary>Turns its object the way the main camera is turned.</summary>
public sealed class Billboard : Component
{
    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}

/// <summary>Stays where it started, however its parent moves.</summary>
public sealed class FixedWorldPosition : Component
{
    Vector3 position;

    protected override void OnStart() => position = Transform.Position;

    protected override void OnLateUpdate() => Transform.Position = position;
}

/// <summary>Keeps its object at another's position.</summary>
public sealed class FollowTransform : Component
{
    public required Transform target { get; set; }

    protected override void OnUpdate() => Transform.Position = target.Position;
}

/// <summary>Stands its object upright on a globe.</summary>
public sealed class TransformUpUpdater : Component
{
    public required Transform worldCenter { get; set; }

    protected override void OnUpdate() =>
        Transform.Rotation = Rotations.FromTo(Vector3.UnitY, Transform.Position - worldCenter.Position);
}

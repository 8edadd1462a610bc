namespace Ketra.Engine;

/// <summary>Where an object stands. The world is left-handed: x to the right, y up and z away from the viewer.</summary>
public sealed class Transform
{
    readonly SceneObject owner;
    Matrix4x4 world;
    bool isStale = true;

    internal Transform(SceneObject owner) => this.owner = owner;

    /// <summary>Raised when the world placement changes; not again until that has been read.</summary>
    public event Action? Moved;

    public Vector3 LocalPosition { get; set => Change(ref field, value); }
    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;
    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales up the tree; exact unless a rotation skews it.</summary>
    public Vector3 Scale => Parent is null ? LocalScale : Parent.Scale * LocalScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (isStale)
                Recompute();
            return ref world;
        }
    }

    Transform? Parent => owner.Parent?.Transform;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(point, inverse) : Vector3.Zero;

    /// <summary>Turns about an axis of the world that runs through the object's own position.</summary>
    public void Rotate(Vector3 axis, float degrees) =>
        Rotation = Quaternion.Normalize(Rotations.AngleAxis(degrees, axis) * Rotation);

    /// <summary>Swings about an axis of the world that runs through another point.</summary>
    public void RotateAround(Vector3 pivot, Vector3 axis, float degrees)
    {
        Position = pivot + Vector3.Transform(Position - pivot, Rotations.AngleAxis(degrees, axis));
        Rotate(axis, degrees);
    }

    internal void SetWorldMatrix(Matrix4x4 matrix)
    {
        if (Parent is not null && Matrix4x4.Invert(Parent.WorldMatrix, out var inverse))
            matrix *= inverse;
        LocalPosition = matrix.Translation;
        if (Matrix4x4.Decompose(matrix, out var scale, out var rotation, out _))
            (LocalScale, LocalRotation) = (scale, rotation);
    }

    // Whatever hangs under a stale transform is stale too, so the walk can stop there.
    internal void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        Moved?.Invoke();
        foreach (var child in owner.Children)
            child.Transform.Invalidate();
    }

    void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        Invalidate();
    }

    void Recompute()
    {
        world = Matrix4x4.CreateFromQuaternion(LocalRotation);
        world.X *= LocalScale.X;
        world.Y *= LocalScale.Y;
        world.Z *= LocalScale.Z;
        world.Translation = LocalPosition;
        if (Parent is not null)
            world *= Parent.WorldMatrix;
        isStale = false;
    }
}

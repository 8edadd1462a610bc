/*
 * Turns a position and rotation into the directions and matrices of a view that looks along +z.
 */
namespace Ketra.Engine;

/// <summary>Where a picture is taken from, and through what lens; the field of view is vertical, in degrees.</summary>
public readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    const float NearPlane = 0.2f, FarPlane = 500;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public static Viewpoint LookingAt(Vector3 position, Vector3 target, float fieldOfView)
    {
        var way = target - position;
        // A positive pitch looks down, hence the minus: from (0, 10, 0) to (0, 0, 10) it is
        // atan2(10, 10), 45 degrees downwards.
        float pitch = MathF.Atan2(-way.Y, new Vector2(way.X, way.Z).Length());
        return new(position, Quaternion.CreateFromYawPitchRoll(MathF.Atan2(way.X, way.Z), pitch, 0), fieldOfView);
    }

    /// <summary>
    /// Vectors are rows, so the leftmost matrix acts first: move, turn back, then project.
    /// </summary>
    public Matrix4x4 ViewProjection(float aspect) =>
        Matrix4x4.CreateTranslation(-Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation))
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            float.DegreesToRadians(FieldOfView), aspect, NearPlane, FarPlane);
}

namespace Ketra.Engine;

/// <summary>
/// Frames a model: what is looked at, how much of the world fits, and from which side. Angles are degrees.
/// </summary>
/// <param name="Span">The length at the target that fits the picture's shorter side.</param>
/// <param name="Yaw">At 0 the eye is on the model's +z side, facing its front.</param>
public readonly record struct Framing(Vector3 Target, float Span, float Yaw = 20, float Pitch = 12)
{
    public const float FieldOfView = 24;

    /// <summary>Where the eye stands for a picture of that width over height.</summary>
    public Vector3 Eye(float aspect)
    {
        float distance = Span / Math.Min(1, aspect) / (2 * MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));
        return Target + Vector3.Transform(Vector3.UnitZ, Rotations.Euler(-Pitch, Yaw, 0)) * distance;
    }
}

namespace Ketra.Desktop;

/// <summary>
/// The box around all that casts a shadow, in sun space: where the shadow meets y = 0, and then the height.
/// </summary>
internal sealed class ShadowExtent
{
    Vector2 lean;

    public Matrix4x4 SunSpace { get; private set; }

    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    public bool IsEmpty => Min.X > Max.X;

    public void Reset(Vector3 toSun)
    {
        var slide = new Vector2(toSun.X, toSun.Z) / -MathF.Max(toSun.Y, 0.1f);
        lean = Vector2.Abs(slide);
        SunSpace = new Matrix4x4(1, 0, 0, 0, slide.X, slide.Y, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1);
        (Min, Max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
    }

    /// <summary>Widens a box by the shadow that it throws on the ground it stands on.</summary>
    public Vector3 WithShadow(Vector3 half) => half + new Vector3(lean.X, 0, lean.Y) * (2 * half.Y);

    public void Include(Vector3 center, Vector3 half)
    {
        var at = Vector3.Transform(center, SunSpace);
        var reach = new Vector3(new Vector2(half.X, half.Z) + lean * half.Y, half.Y);
        (Min, Max) = (Vector3.Min(Min, at - reach), Vector3.Max(Max, at + reach));
    }
}

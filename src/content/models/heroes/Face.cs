/*
 * Describes the front of a head as a depth for each (x, y) and shapes eyes, mouths and cheeks to
 * fit it. Features are modelled flat around the origin; On moves them to their place and then
 * pushes each point forward by DepthAt, so they bend with the head. HeroLook builds its three eye
 * meshes from the Face it is constructed with, so eye settings must be final by then.
 */
using static Ketra.Content.Paints;

namespace Ketra.Content;

/// <summary>The front of a head, which features are pressed onto, and where its eyes sit.</summary>
/// <param name="DepthAt">How far forward the surface lies at an (x, y) from the middle of the head.</param>
sealed record Face(Func<float, float, float> DepthAt)
{
    public float EyeHeight { get; init; } = 0.04f;
    public float EyeGap { get; init; } = 0.135f;
    public Color EyeColor { get; init; } = Ink;

    /// <summary>
    /// Solves the ellipsoid for z. With radii (0.5, 0.5, 0.4), the point (0.3, 0) gives 0.4 *
    /// sqrt(1 - 0.36) = 0.32. Beyond the rim the Max yields depth 0 instead of NaN.
    /// </summary>
    public static Face Round(Vector3 radii) => new((x, y) =>
        radii.Z * MathF.Sqrt(MathF.Max(0, 1 - x * x / (radii.X * radii.X) - y * y / (radii.Y * radii.Y))));

    public static Face Flat(float depth) => new((_, _) => depth);

    /// <summary>
    /// An upright cylinder, so the depth depends on x alone.
    /// </summary>
    public static Face Barrel(float radius) => new((x, _) => MathF.Sqrt(MathF.Max(0, radius * radius - x * x)));

    /// <summary>
    /// The eyes are mirrored but the glints are not: both shift by +0.016, to x = -0.119 and 0.151
    /// at the default gap, as if lit from one side.
    /// </summary>
    public Mesh OpenEyes() => new MeshBuilder()
        .Bump(0.056f, 0.082f, 0.026f, EyeColor).Glowing().On(this, EyeGap, EyeHeight).Mirrored()
        .Each(2, (mesh, side) => mesh.Dot(0.021f, 0.025f, Snow, 6).Glowing().At(0, 0, 0.028f)
            .On(this, EyeGap * (2 * side - 1) + 0.016f, EyeHeight + 0.03f))
        .Build();

    public Mesh HappyEyes() => new MeshBuilder()
        .Bow(0.055f, 0.02f, EyeColor, 170).Glowing().Turned(0, 0, 180).On(this, EyeGap, EyeHeight + 0.035f).Mirrored()
        .Build();

    /// <summary>
    /// The first Mirrored crosses the bar with its reflection while it is still centred on x = 0;
    /// the second copies the finished cross to the other eye. Placing it earlier would pull the
    /// cross apart.
    /// </summary>
    public Mesh DazedEyes() => new MeshBuilder()
        .Box(0.15f, 0.036f, 0.03f, EyeColor).Glowing().Turned(0, 0, 45).Mirrored().On(this, EyeGap, EyeHeight).Mirrored()
        .Build();
}

/// <summary>Draws on a face.</summary>
static class FacePainting
{
    /// <summary>
    /// Lifts features off the skin, which would otherwise share their depth and show through.
    /// </summary>
    const float Clearance = 0.006f;

    extension(MeshBuilder mesh)
    {
        /// <summary>Presses the last solid onto the face at that place.</summary>
        public MeshBuilder On(Face face, float x, float y) =>
            mesh.At(x, y, Clearance).Warped(point => point with { Z = point.Z + face.DepthAt(point.X, point.Y) });

        public MeshBuilder Smile(Face face, float y, float radius = 0.055f) =>
            mesh.Bow(radius, 0.013f, face.EyeColor).Glowing().On(face, 0, y);

        // The tongue gets an extra 0.009 of depth to stay in front of the mouth.
        public MeshBuilder Grin(Face face, float y, float radius = 0.065f) => mesh
            .Extrude(Outlines.Arc(default, radius, 180, 360, 6), 0.012f, Ink).Glowing().On(face, 0, y)
            .Dot(radius * 0.55f, radius * 0.3f, Blush).Glowing().At(0, 0, 0.009f).On(face, 0, y - radius * 0.64f);

        public MeshBuilder Cheeks(Face face, float x = 0.225f, float y = -0.065f) =>
            mesh.Dot(0.05f, 0.034f, Blush).At(0, 0, 0.004f).On(face, x, y).Mirrored();
    }
}

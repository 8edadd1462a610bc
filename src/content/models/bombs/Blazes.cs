/*
 * Computes closed outlines that FlameModels samples at phases 0, 1/3 and 2/3 and stacks into the
 * frames of a flame. Fire bends a fixed list of points, while the others hand a few corners to
 * Round, which repeats them in a ring. Both rely on Swing, a sine that takes whole turns instead
 * of radians.
 */
namespace Ketra.Content;

/// <summary>The outlines of explosions, one unit across; a phase from 0 to 1 makes them flicker.</summary>
static class Blazes
{
    static readonly Vector2[] Tongues =
    [
        .. Outlines.Arc(new(0, -0.06f), 0.46f, 180, 360, 8), new(0.44f, 0.16f), new(0.34f, 0.42f), new(0.29f, 0.3f),
        new(0.22f, 0.23f), new(0.18f, 0.4f), new(0.08f, 0.56f), new(-0.06f, 0.68f), new(-0.08f, 0.5f), new(-0.18f, 0.35f),
        new(-0.22f, 0.2f), new(-0.31f, 0.26f), new(-0.36f, 0.38f), new(-0.45f, 0.14f),
    ];

    /// <summary>
    /// The shift grows with height, so points at or below y = 0 stay put and the base holds still.
    /// The tip at y = 0.68 moves by at most 0.68 * 0.16, about 0.11, along each axis.
    /// </summary>
    public static Vector2[] Fire(float phase) => Array.ConvertAll(Tongues, point =>
        point + MathF.Max(point.Y, 0) * 0.16f * new Vector2(Swing(phase + point.Y / 3), Swing(phase + 1.4f * point.X)));

    /// <summary>
    /// Nine repeats of three corners give 27 points. Shares must rise from 0 towards 1, or the
    /// outline would cross itself. A phase of 1/3 turns the ring by a third of one repeat, here
    /// about 13 degrees.
    /// </summary>
    public static Vector2[] Thistle(float phase) => Round(9, phase, (0, 0.33f), (0.25f, 0.44f), (0.75f, 0.53f));

    public static Vector2[] Shock(float phase) => Round(5, phase, (0, 0.54f), (0.25f, 0.32f), (0.5f, 0.46f),
        (0.75f, 0.32f));

    public static Vector2[] Splat(float phase) =>
        Round(7, phase, (0, 0.34f), (0.24f, 0.37f), (0.33f, 0.48f), (0.5f, 0.52f), (0.67f, 0.48f), (0.76f, 0.37f));

    public static Vector2[] Flare(float phase) => Round(4, phase, (0, 0.56f), (0.26f, 0.32f), (0.5f, 0.48f),
        (0.74f, 0.32f));

    public static Vector2[] Pop(float phase) => Round(11, phase, (0, 0.52f), (0.5f, 0.37f));

    static float Swing(float phase) => float.SinPi(2 * phase);

    /// <summary>Repeats corners around the origin; each is a share of one repeat's angle and a distance.</summary>
    static Vector2[] Round(int repeats, float phase, params (float Share, float Radius)[] corners) =>
    [
        .. from repeat in Enumerable.Range(0, repeats)
           from corner in corners
           let turns = (repeat + corner.Share + phase) / repeats
           select corner.Radius * (0.88f + 0.2f * Sculpting.Scatter(repeat + phase)) * new Vector2(Swing(turns + 0.25f),
               Swing(turns))
    ];
}

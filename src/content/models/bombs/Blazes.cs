namespace Ketra.Content;

/// <summary>The outlines of explosions, one unit across; a phase from 0 to 1 makes them flicker.</summary>
static class Blazes
{
    static readonly Vector2[] Tongues =
    [
        .. Outlines.Arc(new(0, -0.06f), 0.48f, 180, 360, 8), new(0.46f, 0.14f), new(0.36f, 0.42f), new(0.3f, 0.26f),
        new(0.22f, 0.18f), new(0.17f, 0.42f), new(-0.03f, 0.72f), new(-0.08f, 0.48f), new(-0.2f, 0.3f), new(-0.23f, 0.16f),
        new(-0.32f, 0.24f), new(-0.38f, 0.38f), new(-0.46f, 0.14f),
    ];

    public static Vector2[] Fire(float phase) => Array.ConvertAll(Tongues, point =>
        point + MathF.Max(point.Y, 0) * 0.16f * new Vector2(Swing(phase + point.Y), Swing(phase + 1.4f * point.X)));

    /// <summary>Teeth that all lean one way, like leaves in a gust.</summary>
    public static Vector2[] Whirl(float phase) => Round(6, phase, (0, 0.34f), (0.4f, 0.47f), (1.05f, 0.56f), (0.92f, 0.43f));

    public static Vector2[] Shock(float phase) => Round(5, phase, (0, 0.6f), (0.25f, 0.34f), (0.5f, 0.49f), (0.75f, 0.34f));

    public static Vector2[] Splat(float phase) => Round(6, phase, (0, 0.33f), (0.3f, 0.37f), (0.36f, 0.51f), (0.54f, 0.57f), (0.72f, 0.51f));

    public static Vector2[] Flare(float phase) => Round(4, phase, (0, 0.66f), (0.27f, 0.31f), (0.5f, 0.5f), (0.73f, 0.31f));

    public static Vector2[] Pop(float phase) => Round(12, phase, (0, 0.55f), (0.5f, 0.38f));

    static float Swing(float phase) => float.SinPi(2 * phase);

    /// <summary>Repeats corners around the origin; each is a share of one repeat's angle and a distance.</summary>
    static Vector2[] Round(int repeats, float phase, params (float Share, float Radius)[] corners) =>
    [
        .. from repeat in Enumerable.Range(0, repeats)
           from corner in corners
           let turns = (repeat + corner.Share + phase) / repeats
           select corner.Radius * new Vector2(Swing(turns + 0.25f), Swing(turns))
    ];
}

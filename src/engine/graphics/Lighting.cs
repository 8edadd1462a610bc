namespace Ketra.Engine;

/// <summary>One warm sun and a cool sky; together they show a level surface in about its own colour.</summary>
public sealed record Lighting
{
    public static readonly Lighting Daylight = new();

    /// <summary>For a single model seen from its +z side and close by: a lower sun and finer shadows.</summary>
    public static readonly Lighting Showcase = new() { ToSun = new Vector3(0.5f, 0.6f, 0.62f), ShadowBlur = 0.06f };

    /// <summary>The direction in which the sun stands; it must be above the horizon.</summary>
    public Vector3 ToSun { get; init; } = new(-0.5f, 0.8f, -0.35f);

    public Color Sun { get; init; } = new(0.54f, 0.46f, 0.28f);

    public Color Sky { get; init; } = new(0.58f, 0.61f, 0.77f);

    /// <summary>The light that comes back up from below.</summary>
    public Color Ground { get; init; } = new(0.64f, 0.55f, 0.6f);

    public Color Rim { get; init; } = new(0.75f, 0.88f, 1);

    /// <summary>From 0 (no shadows) to 1, how much of the sunlight a shadow takes away.</summary>
    public float ShadowStrength { get; init; } = 0.9f;

    /// <summary>About how wide a shadow's edge is, in world units; a scene too large for it gets wider edges.</summary>
    public float ShadowBlur { get; init; } = 0.2f;
}

namespace Ketra.Engine;

/// <summary>How a surface gets its colour.</summary>
public enum Shading
{
    /// <summary>Lit by sun and sky, and darkened by shadows.</summary>
    Lit,

    /// <summary>Shown in its full colour whatever the light.</summary>
    Unlit,

    /// <summary>Glowing and flowing: plates of the accent colour drift on melt of the main colour.</summary>
    Molten,

    /// <summary>Water of the main colour with drifting crests of the accent colour.</summary>
    Sea,
}

/// <summary>How a surface is laid over what lies behind it.</summary>
public enum Blending
{
    Opaque,
    Transparent,
}

/// <summary>The look of a surface; objects with the same mesh and an equal material are drawn in one go.</summary>
public sealed record Material
{
    /// <summary>Matt, and the cheapest to draw: for floors, walls and scenery.</summary>
    public static readonly Material Lit = new();

    /// <summary>Glossy plastic with a rim light: for small things that catch the eye.</summary>
    public static readonly Material Toy = new() { Rim = 0.45f, Gloss = 0.3f };

    public static readonly Material Unlit = new() { Shading = Shading.Unlit };

    public static readonly Material Transparent = Unlit with { Blending = Blending.Transparent };

    public static readonly Material Molten = new()
    {
        Shading = Shading.Molten,
        Color = new Color(1, 0.42f, 0.08f),
        Accent = new Color(0.62f, 0.1f, 0.12f),
    };

    public static readonly Material Sea = new()
    {
        Shading = Shading.Sea,
        Color = new Color(0.12f, 0.15f, 0.42f),
        Accent = new Color(0.25f, 0.36f, 0.7f),
    };

    public Shading Shading { get; init; }

    public Blending Blending { get; init; }

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>The second colour of a molten surface or a sea.</summary>
    public Color Accent { get; init; } = Color.White;

    /// <summary>From 0 to 1, how brightly a lit surface's outline catches the light.</summary>
    public float Rim { get; init; }

    /// <summary>From 0 to 1, the strength of the sun's highlight on a lit surface.</summary>
    public float Gloss { get; init; }

    public bool IsShiny => Shading == Shading.Lit && (Rim > 0 || Gloss > 0);

    /// <summary>From 0 to 1, how much of its own colour a lit surface shows regardless of the light.</summary>
    public float Emission { get; init; }

    /// <summary>After how many units of texture coordinate a flowing pattern repeats.</summary>
    public float PatternSize { get; init; } = 12;

    /// <summary>Keeps the position and size of what is drawn but turns its -z side to the camera.</summary>
    public bool FacesCamera { get; init; }
}

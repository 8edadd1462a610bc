namespace Ketra.Engine;

/// <summary>A square picture that an image can show at any size.</summary>
public abstract class Sprite(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}

/// <summary>An icon made of paths, painted in order on a square of 64 units whose y runs down.</summary>
public sealed class VectorSprite(string name, params SpriteLayer[] layers) : Sprite(name)
{
    public const float Side = 64;

    public IReadOnlyList<SpriteLayer> Layers { get; } = layers;

    /// <summary>The width of a line around the silhouette of all layers together.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; }
}

/// <summary>One path of an icon, in SVG path syntax; where it overlaps itself it leaves a hole.</summary>
public sealed record SpriteLayer(string Path, Color Color)
{
    public bool Filled { get; init; } = true;

    /// <summary>The width of a round pen drawn along the path; on a filled path it softens the corners.</summary>
    public float Stroke { get; init; }

    /// <summary>Turns the colour into a gradient towards the bottom or, if radial, towards the rim.</summary>
    public Color? EndColor { get; init; }

    public bool Radial { get; init; }
}

/// <summary>A still of a 3D model, taken once. The model is built for the occasion and never woken.</summary>
public sealed class PortraitSprite(string name, Func<SceneObject> buildModel, Framing framing) : Sprite(name)
{
    public Framing Framing { get; } = framing;

    public SceneObject BuildModel() => buildModel();
}

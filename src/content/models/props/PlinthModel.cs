using static Ketra.Content.Paints;

namespace Ketra.Content;

/// <summary>The round stage that a hero is shown on; its top lies at y 0.</summary>
public static class PlinthModel
{
    /// <summary>The whole plinth with a jumping hero on it.</summary>
    public static readonly Framing Framing = new(new Vector3(0, 0.56f, 0), Span: 2.4f, Pitch: 14);

    static readonly Mesh Stage = new MeshBuilder()
        .Cylinder(0.85f, 0.1f, Navy.Lighter(0.08f), bevel: 0.03f, sides: 40).At(0, -0.27f, 0)
        .Tube(0.75f, 0.72f, 0.2f, Theme.Violet, 40).At(0, -0.14f, 0)
        .Cylinder(0.77f, 0.07f, Amber, bevel: 0.025f, sides: 40).At(0, -0.045f, 0)
        .Disc(0.68f, Theme.Violet.Lighter(0.6f), Theme.Violet.Lighter(0.25f), 40)
        .Bump(0.032f, 0.032f, 0.025f, Cream, 8).Glowing().At(0, -0.15f, 0.735f).Around(20)
        .Build();

    public static SceneObject Build() => Obj("Plinth", new MeshRenderer(Stage) { CastsShadow = false });
}

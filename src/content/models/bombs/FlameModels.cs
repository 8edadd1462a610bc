using static Ketra.Content.Paints;

namespace Ketra.Content;

/// <summary>One cell of each bomb's explosion: a blaze on a red-hot tile, which plays whenever it is switched on.</summary>
public static class FlameModels
{
    public const float Seconds = 0.5f;

    static readonly Color WhiteHot = Color.Hex(0xFFFBD6);

    static readonly Mesh Tile = new MeshBuilder()
        .Disc(0.707f, Yellow, Color.Hex(0xFF3B24), sides: 4).Turned(0, 45, 0).At(0, 0.03f, 0).Build();

    static readonly Mesh Leaf = new MeshBuilder().Drop(0.35f, 1.2f, Snow, 4).Scaled(1, 1, 0.2f).Build();
    static readonly Mesh Cog = new MeshBuilder().Extrude(Outlines.Star(6, 0.6f, 0.4f), 0.2f, Snow).Build();
    static readonly Mesh Twinkle = new MeshBuilder().Extrude(Outlines.Star(4, 0.8f, 0.25f), 0.1f, Snow).Build();
    static readonly Mesh Confetti = new MeshBuilder().Box(1, 0.6f, 0.08f, Snow).Build();

    static readonly Dictionary<string, (Mesh Blaze, ParticleStyle Debris)> Looks = new()
    {
        ["Classic"] = (Blaze(Yellow, Orange, Red), Debris(Shapes.Cube, 0.1f, Yellow, Amber)),
        ["Acorn"] = (Blaze(Color.Hex(0xE6F04A), Amber, Orange), Debris(Leaf, 0.24f, Lime, Green)),
        ["Clock"] = (Blaze(Cyan, Sky, Blue), Debris(Cog, 0.22f, Yellow, Steel)),
        ["Ink"] = (Blaze(Pink, Violet, Color.Hex(0x40209A)), Debris(Shapes.Pebble, 0.2f, Ink, Navy)),
        ["Mirrorball"] = (Blaze(Yellow, Pink, Color.Hex(0xE020B0)), Debris(Twinkle, 0.24f, Snow, Cyan)),
        ["Gift"] = (Blaze(Amber, Red, Color.Hex(0xC2184B)), Debris(Confetti, 0.2f, Rainbow)),
    };

    public static SceneObject Build(string name) => Obj(name,
        Obj("Tile", new MeshRenderer(Tile, Material.Unlit)).As(out var tile),
        Obj("Blaze", new MeshRenderer(Looks[name].Blaze, Material.Unlit)).As(out var blaze),
        Obj("Debris", new ParticleSystem(Looks[name].Debris)).At(0, 0.5f, 0),
        new Animator(Motion.Once("Burn", Seconds)
            .Scale(blaze, 0.5f, Ease.Out.Between(0, 0.16f).Inverted())
            .Scale(blaze, new Vector3(1, 1.2f, 1), Ease.Wave.Repeated(3))
            .Scale(blaze, 0, Ease.In.Between(0.45f, 1))
            .Turn(blaze, new(0, 60, 0), Ease.In)
            .Scale(tile, new Vector3(0, 1, 0), Ease.In.Between(0.75f, 1))));

    static Mesh Blaze(Color core, Color body, Color tips) => new MeshBuilder()
        .Drop(0.36f, 1.05f, core, 7).Painted(point => Color.Lerp(WhiteHot, core, MathF.Min(1, point.Y * 1.3f)))
        .Drop(0.21f, 0.7f, body, 5).Painted(point => point.Y < 0.1f ? core : point.Y < 0.3f ? body : Color.Lerp(body, tips, point.Y * 1.4f))
        .Turned(6, 0, 0).At(0, 0, 0.35f).Turned(0, 45, 0).Around(4)
        .Build();

    static ParticleStyle Debris(Mesh mesh, float size, params Color[] colors) => new()
    {
        Mesh = mesh,
        Colors = colors,
        Size = (size * 0.7f, size),
        Burst = 2,
        MaxParticles = 2,
        Area = new(0.5f, 0.2f, 0.5f),
        Angle = (0, 14),
        Speed = (3, 4.5f),
        Gravity = 7,
        Spin = (200, 500),
        Lifetime = Seconds * 0.95f,
    };
}

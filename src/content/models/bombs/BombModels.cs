/*
 * Builds the scene object and the icon of a bomb from its name. Shells maps each name to a lazily
 * built mesh, which Fused makes by adding the common fuse to that bomb's own solids. Build puts
 * the shared mesh and a spark under a body and animates them: "Rest" loops until "Drop" starts
 * "Fuse". In the solids' chains a modifier such as At, Turned or Scaled works on what was added
 * just before it, so the order of calls matters.
 */
using static Ketra.Content.Paints;
using static Ketra.Content.Sculpting;

namespace Ketra.Content;

/// <summary>The six bombs: each a plump thing with a burning fuse, at rest until the trigger "Drop".</summary>
public static class BombModels
{
    /// <summary>
    /// Heartbeat counts its beats over the whole fuse, 6 + 5.5 = 11.5 of them, so a longer
    /// FuseSeconds slows the beat. Middle is the height of the shell's centre and equals the radius
    /// of Ball, which therefore just touches the ground.
    /// </summary>
    const float FuseSeconds = 3.1f, Middle = 0.37f;

    public static readonly Framing Framing = new(new Vector3(0, 0.54f, 0), Span: 1.3f, Pitch: 22);

    static readonly Material Lacquer = Material.Toy with { Gloss = 0.6f };
    static readonly Vector3 Ball = new(0.37f);
    /// <summary>
    /// Measured from the shell's centre. Both the end of the fuse and the spark use it, so they
    /// stay together when it moves.
    /// </summary>
    static readonly Vector3 FuseTip = new(0.11f, 0.61f, 0);

    // Two beats a second at first, seven at the end.
    static readonly Ease Heartbeat = new(t => Ease.Pulse.At((6 * t + 5.5f * t * t * t) % 1) * (0.35f + 0.65f * t));

    /// <summary>
    /// The smaller star lies further towards -z, which is the camera's side once the material turns
    /// the spark to face it; at equal depth the two stars would fight.
    /// </summary>
    static readonly Mesh Spark = new MeshBuilder()
        .Cutout(Outlines.Star(6, 0.15f, 0.07f), Amber).At(0, 0, -0.05f)
        .Cutout(Outlines.Star(4, 0.09f, 0.045f), Cream).At(0, 0, -0.06f).Build();

    /// <summary>
    /// Keeps the order written here, which Names passes on. Each mesh is built at the first read of
    /// Value and then shared by the bombs of that name. A new key needs a matching one in
    /// FlameModels.Looks.
    /// </summary>
    static readonly OrderedDictionary<string, Lazy<Mesh>> Shells = new()
    {
        ["Classic"] = Fused(Classic),
        ["Acorn"] = Fused(Acorn),
        ["Clock"] = Fused(Clock),
        ["Ink"] = Fused(Inkwell),
        ["Mirrorball"] = Fused(Mirrorball),
        ["Gift"] = Fused(Gift),
    };

    public static IEnumerable<string> Names => Shells.Keys;

    /// <summary>
    /// Throws KeyNotFoundException for an unknown name. The body's origin is on the ground and the
    /// shell is lifted inside it, so scaling the body swells the bomb upwards instead of sinking
    /// it. "Rest" sets Flash to 0 to clear what a fuse left behind. In "Fuse" the growth from 0.4
    /// takes 0.07 * 3.1, about 0.22 seconds. Squaring the beat keeps early flashes faint: a beat of
    /// 0.35 gives 0.7 * 0.1225, about 0.09, a full one 0.7.
    /// </summary>
    public static SceneObject Build(string name) => Obj(name,
        Obj("Body",
            Obj("Shell", new MeshRenderer(Shells[name].Value, Lacquer).As(out var shell),
                Obj("Spark", new MeshRenderer(Spark, Material.Unlit with { FacesCamera = true })).At(FuseTip)
                    .As(out var spark))
                .At(0, Middle, 0)).As(out var body),
        new Animator(
            Motion.Loop("Rest", 1.6f)
                .Scale(body, 1.04f, Ease.Pulse)
                .Scale(spark, 1.4f, Ease.Pulse.Repeated(8))
                .Drive(_ => shell.Flash = 0),
            Motion.Once("Fuse", FuseSeconds).StartedBy("Drop").BlendIn(0)
                .Scale(body, 0.4f, Ease.OutBack.Between(0, 0.07f).Inverted())
                .Scale(body, 1.12f, Ease.In).Scale(body, 1.14f, Heartbeat)
                .Scale(spark, 1.5f, Ease.Pulse.Repeated(24))
                .Drive(beat => shell.Flash = 0.7f * beat * beat, Heartbeat)));

    public static Sprite Icon(string name) => new PortraitSprite(name, () => Build(name), Framing);

    /// <summary>
    /// The shell function runs inside the Lazy, so nothing is modelled until Value is read. The two
    /// rods meet at (0.02, 0.52, 0), which gives the fuse its bend; move that point in both or it
    /// breaks apart.
    /// </summary>
    static Lazy<Mesh> Fused(Func<MeshBuilder> shell) => new(() => shell()
        .Rod(new(0, 0.34f, 0), new(0.02f, 0.52f, 0), 0.03f, Cream, 5)
        .Rod(new(0.02f, 0.52f, 0), FuseTip, 0.028f, Cream, 5)
        .Build());

    static MeshBuilder Classic() => new MeshBuilder()
        .Egg(Ball, Color.Hex(0x55549B), 14).FadedDown(Ink.Lighter(0.04f))
        .Cylinder(0.125f, 0.13f, Steel, bevel: 0.025f, sides: 10).At(0, 0.38f, 0);

    /// <summary>
    /// The cap's scales come in two rows that step up and inwards: row 0 has 12 at height 0.2 and
    /// distance 0.32, row 1 has 8 at height 0.31 and distance 0.22.
    /// </summary>
    static MeshBuilder Acorn() => new MeshBuilder()
        .Lathe([new(0, -0.42f), new(0.07f, -0.35f), new(0.24f, -0.25f), new(0.35f, -0.04f), new(0.31f, 0.18f)],
            Color.Hex(0xF0A03C), 14, 40)
        .FadedDown(Wood)
        .Dome(1, Cocoa).Scaled(0.34f, 0.24f, 0.34f).At(0, 0.14f, 0)
        .Each(2, (mesh, row) => mesh.Bump(0.095f, 0.1f, 0.05f, Color.Lerp(Wood, Cocoa, 0.55f - 0.3f * row), 6)
            .Turned(-22 - 32 * row, 0, 0).At(0, 0.2f + 0.11f * row, 0.32f - 0.1f * row).Around(12 - 4 * row))
        .Drop(0.11f, 0.34f, Lime, 6).Scaled(1, 1, 0.25f).Turned(-60, 0, 65).At(-0.02f, 0.42f, 0);

    // A dial on either side: the arena is seen from -z, a showcase from +z.
    static MeshBuilder Clock()
    {
        // Built as one mesh so that the rim, face and hands can be turned together. The face lies
        // at 0.352 and the hands at 0.36, just in front, so that they are not hidden by it.
        var dial = new MeshBuilder()
            .Lathe([new(0.27f, 0.24f), new(0.265f, 0.33f), new(0.215f, 0.355f)], Yellow, 12, 180).Turned(90, 0, 0)
            .Dot(0.23f, 0.23f, Snow, 12).At(0, 0, 0.352f)
            .Box(0.036f, 0.19f, 0.03f, Ink).At(0, 0.08f, 0.36f)
            .Box(0.04f, 0.14f, 0.03f, Ink).At(0, 0.055f, 0.36f).Turned(0, 0, 115)
            .Build();
        // The copy towards +z tips up by 18 degrees; the other is turned half round to -z and tips
        // by 38, to suit a view from higher up.
        return new MeshBuilder()
            .Sphere(0.345f, Red)
            .Add(dial).Turned(-18, 0, 0).Add(dial).Turned(-38, 180, 0)
            .Dome(0.15f, Yellow, 8).At(0, 0.34f, 0).Turned(0, 0, -38).Mirrored()
            .Cone(0.06f, 0.16f, Slate, topRadius: 0.04f, sides: 5).At(0, -0.38f, 0).Turned(0, 0, 35).Mirrored();
    }

    /// <summary>
    /// The pieces share the radius 0.38 where they meet: the base ends at -0.26, the tube runs from
    /// there to 0 and the dome starts at 0. Changing one height or radius opens a gap.
    /// </summary>
    static MeshBuilder Inkwell() => new MeshBuilder()
        .Lathe([new(0, -0.37f), new(0.32f, -0.36f), new(0.38f, -0.26f)], Navy, 14)
        .Tube(0.38f, 0.38f, 0.26f, Cream, 14).At(0, -0.13f, 0)
        .Dome(1, Color.Hex(0x4B38D8), 14).Scaled(0.38f, 0.28f, 0.38f)
        .Drop(0.075f, 0.22f, Navy, 5).Scaled(1, 1, 0.35f).At(0, -0.235f, 0.375f).Around(4)
        .Cylinder(0.17f, 0.08f, Steel, bevel: 0.02f, sides: 10).At(0, 0.28f, 0)
        .Cone(0.11f, 0.12f, Tan, topRadius: 0.13f, sides: 8).At(0, 0.37f, 0);

    static MeshBuilder Mirrorball()
    {
        Color[] glass = [Snow, Steel, Cyan, Steel, Pink, Snow, Violet.Lighter(0.3f)];
        // From the lowest row to the highest. Tiles have one size, so the counts follow each row's
        // girth: row 3, near the equator, has 16 about 0.14 apart, while row 6, 22 degrees from
        // the top, has 7 about 0.12 apart.
        int[] tilesInRow = [10, 14, 16, 16, 14, 11, 7];
        // The seed 16 * row + i is unique while no row holds more than 16 tiles; a longer row
        // would repeat colours of the next. Scatter stays below 1, so the index stays inside
        // glass, and the pattern is the same on every run.
        return new MeshBuilder()
            .Sphere(0.36f, Navy, 10)
            .Each(tilesInRow.Length, (ball, row) => ball.Each(tilesInRow[row], (mesh, i) => mesh
                .Plane(0.125f, 0.115f, glass[(int)(Scatter(16 * row + i) * glass.Length)])
                .At(0, 0.37f, 0).Turned(139 - 19.5f * row, 360f * i / tilesInRow[row], 0)))
            .Cylinder(0.11f, 0.12f, Slate, sides: 8).At(0, 0.39f, 0);
    }

    /// <summary>
    /// The ribbon's radius of 0.385 clears the ball's 0.37; any smaller and the ball would swallow
    /// it. The yellow knot covers the point where the two mirrored loops meet.
    /// </summary>
    static MeshBuilder Gift() => new MeshBuilder()
        .Egg(Ball, Color.Hex(0x17A896)).FadedDown(Navy)
        .Lathe(Outlines.Arc(default, 0.385f, -11, 11, 1), Red, 18).Turned(0, 45, 90).Around(4)
        .Drop(0.13f, 0.3f, Red.Lighter(0.12f)).Scaled(1, 1, 0.7f).At(0, -0.3f, 0).Turned(0, 0, 115).At(0, 0.36f, 0)
        .Mirrored()
        .Sphere(0.08f, Yellow, 6).At(0, 0.39f, 0);
}

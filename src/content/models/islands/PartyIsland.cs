/*
 * Builds the fairground island as one scene object, from meshes held in static fields and a single
 * looping motion that moves the parts. Static fields initialise in textual order, so Hub and Floor
 * must stay above Scenery, which reads them. Build creates the land first and picks up handles to
 * the wheel, balloons and lights through out variables, then adds their tracks to the loop and
 * attaches the animator last. The small mesh methods supply pieces that are merged into Scenery,
 * so nothing in it can move on its own.
 */
using static Ketra.Content.IslandBase;
using static Ketra.Content.Paints;
using static Ketra.Content.Sculpting;

namespace Ketra.Content;

/// <summary>A fairground on pink icing: a big wheel, a cake, a dance floor and no curfew.</summary>
static class PartyIsland
{
    /// <summary>
    /// Build tints cabin i with Rainbow[i], so this count must not exceed the colours there. The
    /// three full-width bars in Wheel give six arms, one for each cabin; change both together.
    /// </summary>
    const int Cabins = 6;
    const float WheelRadius = 1.6f;

    static readonly Vector3 Hub = new(1.6f, 2.45f, 2.3f), Floor = new(0, 0, -1.7f);

    /// <summary>
    /// Modelled lying flat, so that Around can copy bars and lamps about the vertical axis. Build
    /// stands it up with a turn of -90 about x, and the star's own 90 cancels that turn, leaving it
    /// to face along z.
    /// </summary>
    static readonly Mesh Wheel = new MeshBuilder()
        .Torus(WheelRadius, 0.06f, Snow, 18).Torus(0.9f, 0.04f, Pink, 12)
        .Box(0.06f, 0.06f, 2 * WheelRadius, Snow).Around(3)
        .Sphere(0.09f, Yellow, 5).Glowing().At(0, 0.05f, WheelRadius).Around(18)
        .Extrude(Outlines.Star(6, 0.42f, 0.24f), 0.2f, Yellow, 0.04f).Turned(90, 0, 0).Build();

    static readonly Mesh Cabin = new MeshBuilder()
        .Cone(0.32f, 0.2f, Snow, sides: 8).At(0, -0.05f, 0).Tube(0.03f, 0.03f, 0.3f, Snow, 4).At(0, -0.25f, 0)
        .Cone(0.2f, 0.24f, Snow, 0.3f, 8).At(0, -0.47f, 0).Build();

    /// <summary>
    /// Each string is centred at half its length, so its lower end sits at the origin, and string
    /// and balloon then get the same turn. That fans all four out from one knot without parting a
    /// balloon from its string.
    /// </summary>
    static readonly Mesh Balloons = new MeshBuilder()
        .Each(4, (mesh, i) => mesh
            .Tube(0.012f, 0.012f, 1.5f + 0.2f * i, Cream, 3).At(0, 0.75f + 0.1f * i, 0).Turned(11, 100 * i, 0)
            .Egg(0.3f, 0.36f, 0.3f, i == 0 ? Red : Rainbow[i + 1], 10).At(0, 1.8f + 0.2f * i, 0).Turned(11, 100 * i, 0))
        .Build();

    /// <summary>
    /// Three colourings of the same 5 by 4 tiles, swapped to make the floor flash. Each beat moves
    /// the colour index by 2, so three beats make 6 and the cycle closes: tile 7 (column 2, row 1)
    /// takes colours 4, 0 and 2. The tiles lie at 0.125, just above the floor's top at 0.12.
    /// </summary>
    static readonly Mesh[] Lights = [.. Enumerable.Range(0, 3).Select(beat => new MeshBuilder()
        .Each(20, (mesh, i) => mesh.Plane(0.54f, 0.54f, Rainbow[(i % 5 + i / 5 * 2 + beat * 2) % 6]).Glowing()
            .At(0.6f * (i % 5 - 2), 0.125f, 0.6f * (i / 5 - 1.5f)))
        .Build())];

    static readonly ParticleStyle Confetti = new()
    {
        Mesh = new MeshBuilder().Box(1, 0.6f, 0.08f, Snow).Build(),
        Colors = Rainbow,
        Rate = 9,
        MaxParticles = 28,
        Angle = (5, 40),
        Speed = (3, 4.5f),
        Gravity = 1.8f,
        Drag = 1.2f,
        Lifetime = 3,
        Size = 0.16f,
        Spin = (150, 400),
    };

    static readonly Mesh Ground = Turf(Color.Hex(0xE583C6), Color.Hex(0xB04AA8))
        .Each(2, (mesh, i) => mesh.Ring(2.1f + 1.1f * i, 2.6f + 1.1f * i, Color.Hex(0xF0A6D8)).At(0, 0.012f, 0))
        .Build();

    /// <summary>
    /// Moves apply in the order written: the wheel's leg is mirrored before it goes to the hub, so
    /// the pair straddles the axle, while the speaker is mirrored after its move and lands on both
    /// sides of the island. A bunting span has posts at x 0.73 and z 4.14, which is 10 degrees
    /// either side of its middle, so steps of 20 degrees make neighbouring spans meet at a post.
    /// </summary>
    static readonly Mesh Scenery = new MeshBuilder()
        .Box(3.2f, 0.12f, 2.6f, Navy, 0.04f).At(Floor).At(0, 0.06f, 0)
        .Rod(new(0.95f, 0, 0.25f), new(0, Hub.Y, 0.25f), 0.09f, Violet, 6).Mirrored().At(Hub with { Y = 0 })
        .Box(2.4f, 0.16f, 0.9f, Violet, 0.05f).At(Hub with { Y = 0.08f })
        .Add(Cake()).At(-1.8f, 0, 1.7f)
        .Add(Speaker()).Turned(0, 15, 0).At(2.15f, 0, -0.6f).Mirrored()
        .Add(Present(Mint, Red)).Turned(0, 25, 0).At(-3.2f, 0, -1.7f)
        .Add(Present(Yellow, Violet)).Scaled(0.7f).Turned(0, -20, 0).At(-2.5f, 0, -2.7f)
        .Add(Present(Sky, Snow)).Scaled(0.85f).Turned(0, 40, 0).At(2.8f, 0, -2.4f)
        .Add(Present(Red, Yellow)).Scaled(0.55f).At(3.5f, 0, -1.6f)
        .Each(5, (mesh, i) => mesh.Add(Bunting()).Turned(0, 180 + 20 * (i - 2), 0))
        .Each(40, (mesh, i) => mesh.Box(0.2f, 0.05f, 0.07f, i % 6 == 0 ? Snow : Rainbow[i % 6]).Turned(0, 77 * i, 0)
            .At(Bearing(9 * i, 2.9f + 1.3f * Scatter(i))).At(0, 0.025f, 0))
        .Build();

    public static SceneObject Build()
    {
        var cabins = Enumerable.Range(0, Cabins).Select(i =>
            Obj("Cabin", new MeshRenderer(Cabin) { Tint = Rainbow[i] }).At(Spoke(i))).ToArray();
        var life = Motion.Loop("Life", 16);
        var land = Carrying(Ground, Scenery,
            Obj("Wheel", Prop("Spokes", Wheel).Turned(-90, 0, 0)).Having(cabins).At(Hub).As(out var wheel),
            Obj("Lights", new MeshRenderer(Lights[0]).As(out var lights)).At(Floor),
            Obj("Balloons", new MeshRenderer(Balloons, Material.Toy)).At(3.7f, 0, 0.2f).As(out var right),
            Obj("Balloons", new MeshRenderer(Balloons, Material.Toy)).At(-3.7f, 0, -0.2f).Turned(0, 140, 0)
                .As(out var left),
            Obj("Confetti", new ParticleSystem(Confetti)).At(0, 2, 0),
            Dancing(Resident("Disco", -0.65f, -1.8f, -10, y: 0.13f)),
            Dancing(Resident("Unicorn", 0.7f, -1.5f, 15, y: 0.13f)));
        // Whole numbers of repeats bring each sway back to its start at the loop's seam, and 4
        // against 3 keeps the two bunches out of step. The lights change 24 times a loop, a
        // multiple of the three meshes, so step 23 shows mesh 2 and the restart shows mesh 0.
        life.Turn(wheel, new(0, 0, 360), Ease.Linear)
            .Turn(right, new(3, 0, 5), Ease.Wave.Repeated(4)).Turn(left, new(4, 0, -5), Ease.Wave.Repeated(3))
            .Drive(time => lights.Mesh = Lights[(int)(time * 24) % Lights.Length], Ease.Linear);
        // The cabins are children of the wheel and would tip over with it. An equal and opposite
        // turn at the same linear pace keeps them upright.
        foreach (var cabin in cabins)
            life.Turn(cabin, new(0, 0, -360), Ease.Linear);
        return land.Having(new Animator(life));
    }

    /// <summary>
    /// Gives a cabin's place relative to the hub. Bearing works on the ground plane, so its z
    /// becomes the height on the standing wheel; six cabins sit 60 degrees apart, 0.3 off the
    /// wheel's plane.
    /// </summary>
    static Vector3 Spoke(int number)
    {
        var level = Bearing(360f * number / Cabins, WheelRadius);
        return new(level.X, level.Z, -0.3f);
    }

    /// <summary>
    /// Needs an Animator on the hero's own root object; without one the call fails while the island
    /// is being built.
    /// </summary>
    static SceneObject Dancing(SceneObject hero)
    {
        hero.GetComponent<Animator>()!.SetTrigger("Cheer");
        return hero;
    }

    /// <summary>
    /// Tiers rise by 0.78 and shrink by 0.36 in radius, and the trimmings use the same steps to
    /// stay on the edge. The top icing ends at 0.78 + 1.56 + 0.11 = 2.45, just where the candles,
    /// 0.6 tall and centred at 2.75, begin.
    /// </summary>
    static Mesh Cake() => new MeshBuilder()
        .Cylinder(1.6f, 0.1f, Snow, sides: 20).At(0, 0.05f, 0)
        .Each(3, (mesh, i) => mesh
            .Tube(1.35f - 0.36f * i, 1.35f - 0.36f * i, 0.75f, i == 1 ? Mint : Wood, 20).At(0, 0.45f + 0.78f * i, 0)
            .Cylinder(1.42f - 0.36f * i, 0.22f, Cream, 0.07f, 20).At(0, 0.78f + 0.78f * i, 0)
            .Egg(0.17f, 0.2f, 0.08f, Cream, 5).At(0, 0.66f + 0.78f * i, 1.33f - 0.36f * i).Around(14 - 3 * i)
            .Sphere(0.1f, Red, 5).At(0, 0.96f + 0.78f * i, 1.22f - 0.36f * i).Around(10 - 2 * i))
        .Each(3, (mesh, i) => mesh.Cylinder(0.06f, 0.6f, Rainbow[i * 2], sides: 6).At(Bearing(120 * i, 0.26f))
            .At(0, 2.75f, 0)
            .Drop(0.09f, 0.3f, Orange, 6).FadedDown(Yellow).Glowing().At(Bearing(120 * i, 0.26f)).At(0, 3.07f, 0))
        .Build();

    /// <summary>
    /// The front is at z -0.3. Discs and cones are turned round to face that way and set 0.005 and
    /// 0.01 before it, so that the surfaces don't coincide.
    /// </summary>
    static Mesh Speaker() => new MeshBuilder()
        .Box(0.75f, 1.25f, 0.6f, Navy, 0.06f).At(0, 0.62f, 0)
        .Each(2, (mesh, i) => mesh
            .Dot(0.27f - 0.11f * i, 0.27f - 0.11f * i, Cyan, 12).Glowing().Turned(0, 180, 0)
            .At(0, 0.42f + 0.53f * i, -0.305f)
            .Bump(0.21f - 0.1f * i, 0.21f - 0.1f * i, 0.06f, Ink).Turned(0, 180, 0).At(0, 0.42f + 0.53f * i, -0.31f))
        .Build();

    /// <summary>
    /// The ribbon bands are 0.02 larger than the box, so they show on its sides and top instead of
    /// sinking into the paper.
    /// </summary>
    static Mesh Present(Color paper, Color ribbon) => new MeshBuilder()
        .Box(0.75f, 0.65f, 0.75f, paper, 0.04f).At(0, 0.32f, 0)
        .Box(0.16f, 0.67f, 0.77f, ribbon).At(0, 0.33f, 0).Box(0.77f, 0.67f, 0.16f, ribbon).At(0, 0.33f, 0)
        .Egg(0.18f, 0.11f, 0.1f, ribbon, 6).Turned(0, 0, 30).At(0.15f, 0.75f, 0).Mirrored().Build();

    /// <summary>One span of the fence of pennants along the shore.</summary>
    static Mesh Bunting() => new MeshBuilder()
        .Tube(0.04f, 0.04f, 0.7f, Snow, 5).At(0.73f, 0.35f, 4.14f).Mirrored()
        .Sphere(0.08f, Yellow, 5).Glowing().At(0.73f, 0.74f, 4.14f).Mirrored()
        .Rod(new(0.73f, 0.66f, 4.14f), new(0, 0.52f, 4.14f), 0.014f, Snow, 3).Mirrored()
        .Each(4, (mesh, i) => mesh.Extrude([new(-0.14f, 0), new(0.14f, 0), new(0, -0.3f)], 0.02f, Rainbow[2 + i])
            .Turned(0, 0, i < 2 ? -11 : 11).At(0.33f * (i - 1.5f), 0.52f + 0.064f * MathF.Abs(i - 1.5f), 4.14f))
        .Build();
}

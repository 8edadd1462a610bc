/*
 * Assembles the Forest island from meshes made once and moving props made anew for each Build.
 * Whatever stands still is merged into Ground and Scenery, while sails, fire and duck stay
 * separate so that one looping animator can move them. Build hands everything to Carrying, which
 * sets it on the rock. Static fields initialise from top to bottom, so the colours, Pine and
 * Toadstool must stay above the meshes that use them. Props are placed by their own coordinates
 * and must be moved along with the scenery they belong to.
 */
using static Ketra.Content.IslandBase;
using static Ketra.Content.Paints;
using static Ketra.Content.Sculpting;

namespace Ketra.Content;

/// <summary>A glade with a toadstool house, a windmill, a pond and a camp fire.</summary>
static class ForestIsland
{
    static readonly Color Grass = Color.Hex(0x76CC5C), Fir = Color.Hex(0x1F9A6A);

    /// <summary>
    /// The cones are 1 high but only 0.52 apart, so each overlaps the one below and hides the trunk
    /// between them.
    /// </summary>
    static readonly Mesh Pine = new MeshBuilder()
        .Tube(0.17f, 0.13f, 0.6f, Cocoa, 6).At(0, 0.3f, 0)
        .Each(3, (mesh, i) => mesh.Cone(0.8f - 0.19f * i, 1, Fir.Lighter(0.1f * i), sides: 8).FadedDown(Fir.Darker(0.12f))
            .Faceted().Turned(0, 22 * i, 0).At(0, 0.95f + 0.52f * i, 0))
        .Build();

    static readonly Mesh Toadstool = new MeshBuilder()
        .Tube(0.3f, 0.22f, 0.7f, Cream, 6).At(0, 0.35f, 0)
        .Dome(0.7f, Red, 8).Scaled(1, 0.75f, 1).At(0, 0.6f, 0)
        .Sphere(0.14f, Snow, 4).At(0, 0.98f, 0.36f).Around(4).Build();

    /// <summary>
    /// Built round the hub at the origin, since the animator turns the prop about that point. The
    /// cloth sits at x 0.19, to one side of its spar.
    /// </summary>
    static readonly Mesh Sails = new MeshBuilder()
        .Each(4, (mesh, i) => mesh.Box(0.07f, 1.15f, 0.06f, Cocoa).At(0, 0.55f, 0).Turned(0, 0, 90 * i)
            .Box(0.34f, 0.8f, 0.03f, Snow).At(0.19f, 0.72f, 0).Turned(0, 0, 90 * i))
        .Sphere(0.13f, Red, 8).Build();

    static readonly Mesh Fire = new MeshBuilder().Drop(0.24f, 0.7f, Orange).FadedDown(Yellow).Glowing().Build();

    /// <summary>
    /// Modelled 0.55 away from its origin, so that turning the prop makes the duck swim in a
    /// circle. It faces -z, the way it travels from there.
    /// </summary>
    static readonly Mesh Duck = new MeshBuilder()
        .Egg(0.14f, 0.12f, 0.19f, Yellow).At(0.55f, 0.08f, 0).Sphere(0.1f, Yellow, 8).At(0.55f, 0.24f, -0.11f)
        .Egg(0.05f, 0.025f, 0.07f, Orange, 5).At(0.55f, 0.22f, -0.22f).Build();

    /// <summary>
    /// Two puffs a second living 2.4 s make about 4.8 at once, which fits under the cap of 6.
    /// </summary>
    static readonly ParticleStyle Smoke = new()
    {
        Material = Material.Lit with { Emission = 0.5f },
        Rate = 2,
        MaxParticles = 6,
        Angle = (0, 14),
        Speed = 0.55f,
        Lifetime = 2.4f,
        Size = (0.35f, 0.5f),
        SizeOverLife = Ease.Arc,
    };

    static readonly Mesh Ground = Turf(Grass, Green.Darker(0.15f)).Build();

    /// <summary>
    /// The hill is 0.9 high and centred at 0.3, so its top is at 0.75, where the windmill stands.
    /// Toadstools from the third on are shifted by 18 degrees, which leaves a gap from 169 to 206
    /// for the end of the stepping stones. Flower colours cycle through snow, 0 and 2.
    /// </summary>
    static readonly Mesh Scenery = new MeshBuilder()
        .Cylinder(1.5f, 0.9f, Grass, bevel: 0.2f).FadedDown(Wood).At(2.3f, 0.3f, 2)
        .Add(Windmill()).At(2.3f, 0.75f, 2)
        .Add(House()).Turned(0, 170, 0).At(-0.7f, 0, 1.1f)
        .Add(Pond()).At(2.3f, 0, -1.6f)
        .Add(Camp()).At(-2.3f, 0, -1.9f)
        .Each(6, (mesh, i) => mesh.Add(Pine).Scaled(0.95f + 0.55f * Scatter(i + 2))
            .At(Bearing(12 - 20 * i, 3.75f - i % 2 * 0.3f)))
        .Add(Pine).Scaled(0.7f).At(-3.8f, 0, -0.9f)
        .Add(Oak(Lime)).At(3.8f, 0, 0.2f)
        .Add(Oak(Amber)).Scaled(0.8f).At(-2.7f, 0, 0.4f)
        .Each(7, (mesh, i) => mesh.Cylinder(0.3f, 0.08f, Cream.Darker(0.05f), sides: 7).Scaled(1.2f, 1, 0.8f)
            .At(-0.5f + 0.45f * MathF.Sin(i * 0.7f), 0.02f, -0.35f - 0.58f * i))
        .Each(5, (mesh, i) => mesh.Add(Toadstool).Scaled(0.28f + 0.25f * Scatter(i))
            .At(Bearing(150 + 19 * i + (i > 1 ? 18 : 0), 4)))
        .Each(6, (mesh, i) => mesh.Boulder(0.3f, Green).At(Bearing(70 + 58 * i, 4.1f)).At(0, 0.12f, 0))
        .Each(26, (mesh, i) => mesh.Sphere(0.07f, i % 3 == 0 ? Snow : Rainbow[i % 3 * 2 - 2], 4)
            .At(Bearing(100 + 6.5f * i, 3.1f + 1.2f * Scatter(i))).At(0, 0.06f, 0))
        .Build();

    /// <summary>
    /// The sails meet the windmill's axle: the base at 0.75 plus 1.7 gives 2.45, and the axle's
    /// front end is at z 1.3. Full turns with linear easing let the 9 s loop restart without a
    /// jump. The props come before the animator because it uses their out variables.
    /// </summary>
    public static SceneObject Build() => Carrying(Ground, Scenery,
        Prop("Sails", Sails).At(2.3f, 2.45f, 1.3f).As(out var sails),
        Prop("Fire", Fire).At(-2.3f, 0.1f, -1.9f).As(out var fire),
        Prop("Duck", Duck).At(2.3f, 0.05f, -1.6f).As(out var duck),
        Obj("Smoke", new ParticleSystem(Smoke)).At(-1.55f, 3, 1.1f),
        Resident("Fox", -1.1f, -2.3f, 10),
        Resident("Shroom", 0.75f, -0.8f, 15),
        new Animator(Motion.Loop("Life", 9)
            .Turn(sails, new(0, 0, -360), Ease.Linear)
            .Turn(duck, new(0, 360, 0), Ease.Linear)
            .Scale(fire, new Vector3(0.85f, 1.25f, 0.85f), Ease.Pulse.Repeated(22))));

    static Mesh House()
    {
        // Shared by the roof and its spots, which must have the same size and centre to lie on the
        // surface.
        var cap = new Vector3(1.65f, 1.3f, 1.65f);
        // Round the roof, even spots are larger and higher (24 wide, 42 up) and odd ones smaller
        // and lower (18 and 20).
        return new MeshBuilder()
            .Lathe([new(0.95f, 0), new(1.05f, 0.5f), new(0.95f, 1.2f), new(0.75f, 1.8f)], Cream, 16)
            .Dome(1, Red, 20).Scaled(cap.X, cap.Y, cap.Z).At(0, 1.7f, 0)
            .Patch(cap, Snow, 26, up: 80).At(0, 1.7f, 0)
            .Each(8, (mesh, i) => mesh.Patch(cap, Snow, 24 - i % 2 * 6, aside: 45 * i + 8, up: 42 - i % 2 * 22)
                .At(0, 1.7f, 0))
            .Extrude([new(0.3f, -0.6f), .. Outlines.Arc(default, 0.3f, 0, 180, 6), new(-0.3f, -0.6f)], 0.3f, Wood,
                0.04f).At(0, 0.6f, 0.95f)
            .Sphere(0.045f, Yellow, 5).At(0.17f, 0.42f, 1.11f)
            .Cylinder(0.22f, 0.14f, Wood, sides: 10).Turned(90, 0, 0).At(0, 0.75f, 0.99f).Turned(0, 42, 0).Mirrored()
            .Dot(0.16f, 0.16f, Yellow, 10).Glowing().At(0, 0.75f, 1.065f).Turned(0, 42, 0).Mirrored()
            .Cylinder(0.18f, 0.8f, Slate, bevel: 0.04f, sides: 8).At(0.85f, 2.75f, 0.15f)
            .Build();
    }

    static Mesh Windmill() => new MeshBuilder()
        .Cone(0.68f, 1.8f, Cream, 0.48f, 8).Faceted().At(0, 0.9f, 0)
        .Cone(0.68f, 0.75f, Blue, sides: 8).Faceted().At(0, 2.15f, 0)
        .Box(0.3f, 0.5f, 0.2f, Wood, 0.04f).At(0, 0.25f, -0.58f)
        .Box(0.1f, 0.1f, 0.4f, Cocoa).At(0, 1.7f, -0.5f).Build();

    /// <summary>
    /// The flat layers rise in steps of 0.015, since surfaces at one height would flicker. The lily
    /// pads begin 0.73 from the centre, just outside the duck's path, which reaches 0.69.
    /// </summary>
    static Mesh Pond() => new MeshBuilder()
        .Disc(1.3f, Tan, sides: 16).At(0, 0.015f, 0)
        .Disc(1.12f, Blue.Lighter(0.15f), Cyan, 16).At(0, 0.03f, 0)
        .Each(7, (mesh, i) => mesh.Boulder(0.16f + 0.14f * Scatter(i), Steel).At(Bearing(24 * i - 50, 1.25f))
            .At(0, 0.06f, 0))
        .Each(3, (mesh, i) => mesh.Disc(0.15f, Green, sides: 8).At(Bearing(150 + 50 * i, 0.88f)).At(0, 0.045f, 0))
        .Build();

    /// <summary>
    /// Holds only the still parts; the flame is a prop placed at the same spot so that it can
    /// flicker.
    /// </summary>
    static Mesh Camp() => new MeshBuilder()
        .Disc(0.75f, Tan, sides: 10).At(0, 0.015f, 0)
        .Boulder(0.11f, Slate).At(0, 0.06f, 0.42f).Around(8)
        .Cylinder(0.06f, 0.55f, Cocoa, sides: 5).Turned(80, 0, 0).At(0, 0.1f, 0).Around(3)
        .Cylinder(0.17f, 1, Wood, bevel: 0.03f, sides: 8).Turned(90, 50, 0).At(-0.6f, 0.17f, 0.75f).Build();

    static Mesh Oak(Color leaves) => new MeshBuilder()
        .Tube(0.2f, 0.13f, 1.1f, Wood, 6).At(0, 0.55f, 0)
        .Boulder(0.75f, leaves).At(0, 1.55f, 0)
        .Boulder(0.45f, leaves.Darker(0.08f)).At(0, 1.15f, 0.5f).Around(3).Build();
}

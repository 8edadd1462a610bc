/*
 * Assembles the Office island: towers, a desk and giant stationery merged into one still mesh,
 * with a clock hand, a paper plane, steam and two heroes added as separate objects. Ground and
 * Scenery are built once and shared, while Build makes new props and an animator on each call. The
 * helper methods model their pieces round their own origin, and Scenery then turns and places
 * them. The clock is spread over both: its face and fixed hand are scenery, its moving hand a
 * prop, so they must be moved together.
 */
using static Ketra.Content.IslandBase;
using static Ketra.Content.Paints;
using static Ketra.Content.Sculpting;

namespace Ketra.Content;

/// <summary>A plaza of towers and outsize stationery, where the lights are on late.</summary>
static class OfficeIsland
{
    /// <summary>
    /// Must stay above Ground, which reads it while the static fields initialise in order.
    /// </summary>
    static readonly Color Paving = Color.Hex(0x93A8DC);

    /// <summary>
    /// Runs from -0.05 to 0.41, so the origin, about which it turns, lies near its lower end.
    /// </summary>
    static readonly Mesh Hand = new MeshBuilder().Box(0.07f, 0.46f, 0.03f, Ink).At(0, 0.18f, 0).Build();

    /// <summary>
    /// The warp lifts points by 0.4 of their distance from the middle, 0.144 at the wing tips, to
    /// fold the plane into a V. It has to come before the shift to x 3.9, which turns the prop's
    /// rotation into a wide orbit.
    /// </summary>
    static readonly Mesh PaperPlane = new MeshBuilder()
        .Extrude([new(0, 0.6f), new(-0.36f, -0.35f), new(0, -0.18f), new(0.36f, -0.35f)], 0.03f, Snow).Turned(90, 0, 0)
        .Warped(point => point with { Y = point.Y + 0.4f * MathF.Abs(point.X) }).Faceted().Turned(0, 180, -20)
        .At(3.9f, 0, 0).Build();

    /// <summary>
    /// Two puffs a second for 2 s keep about 4 alive, within the cap of 5.
    /// </summary>
    static readonly ParticleStyle Steam = new()
    {
        Material = Material.Lit with { Emission = 0.5f },
        Rate = 2,
        MaxParticles = 5,
        Area = new(0.5f, 0, 0.5f),
        Angle = (0, 10),
        Speed = 0.5f,
        Lifetime = 2,
        Size = (0.22f, 0.34f),
        SizeOverLife = Ease.Arc,
    };

    static readonly Mesh Ground = Turf(Paving, Slate)
        .Disc(1.9f, Cream, sides: 24).At(0, 0.012f, -1.5f).Disc(1.7f, Mint.Darker(0.15f), sides: 24).At(0, 0.024f, -1.5f)
        .Build();

    /// <summary>
    /// The middle tower is 3.37 high, so the clock block, which spans 3.3 to 4.5, sinks slightly
    /// into it and carries the roof from 4.5. Dial, fixed hand and moving hand lie at z 1.635, 1.62
    /// and 1.6, each nearer the viewer. Books are 0.26 apart, their own thickness, and take colours
    /// 4, 1, 3 and 0.
    /// </summary>
    static readonly Mesh Scenery = new MeshBuilder()
        .Add(Tower(1.9f, 6, Blue.Lighter(0.1f))).At(0, 0, 2.4f)
        .Box(1.3f, 1.2f, 1.2f, Cream, 0.08f).At(0, 3.9f, 2.3f)
        .Cone(1.05f, 0.7f, Red, sides: 4).Faceted().Turned(0, 45, 0).At(0, 4.85f, 2.3f)
        .Cylinder(0.52f, 0.08f, Amber, sides: 16).Turned(90, 0, 0).At(0, 3.92f, 1.68f)
        .Dot(0.44f, 0.44f, Snow, 16).Glowing().Turned(0, 180, 0).At(0, 3.92f, 1.635f)
        .Box(0.28f, 0.07f, 0.02f, Ink).At(0.11f, 3.92f, 1.62f)
        .Box(1.1f, 0.1f, 0.6f, Red, 0.03f).At(0, 0.8f, 1.35f).Box(0.7f, 0.75f, 0.1f, Cyan).Glowing().At(0, 0.38f, 1.57f)
        .Add(Tower(1.5f, 4, Color.Hex(0xFF8F7A))).Turned(0, -18, 0).At(-2.1f, 0, 2.1f)
        .Add(Tower(1.4f, 5, Mint.Darker(0.1f))).Turned(0, 20, 0).At(2, 0, 2.4f)
        .Add(Tower(1.2f, 2, Violet.Lighter(0.2f))).Turned(0, 35, 0).At(3.4f, 0, 0.9f)
        .Add(PencilPot()).At(-3.4f, 0, 0.3f)
        .Add(Desk()).At(0, 0, -0.6f)
        .Add(Coffee()).At(2.9f, 0, -1.4f)
        .Each(4, (mesh, i) => mesh.Add(Book(Rainbow[(i * 2 + 4) % 5])).Turned(0, 50 * Scatter(i) - 10, 0)
            .At(-2.8f, 0.13f + 0.26f * i, -1.8f))
        .Each(5, (mesh, i) => mesh.Add(Planter()).At(Bearing(138 + 21 * i, i == 2 ? 4.2f : 4.05f)))
        .Each(7, (mesh, i) => mesh.Plane(0.34f, 0.42f, i % 2 == 0 ? Snow : Yellow).Turned(0, 140 * i, 0)
            .At(Bearing(115 + 22 * i, 2.9f + 0.6f * Scatter(i))).At(0, 0.04f, 0))
        .Build();

    /// <summary>
    /// The plane bobs three whole waves per lap, so height and heading both match when the 10 s
    /// loop restarts.
    /// </summary>
    public static SceneObject Build() => Carrying(Ground, Scenery,
        Prop("Hand", Hand).At(0, 3.92f, 1.6f).As(out var hand),
        Prop("Plane", PaperPlane).At(0, 3.4f, 0.6f).As(out var plane),
        Obj("Steam", new ParticleSystem(Steam)).At(2.9f, 1.1f, -1.4f),
        Resident("Boss", -0.9f, -2.1f, -15),
        Resident("Robot", 0.95f, -2.2f, 15),
        new Animator(Motion.Loop("Life", 10)
            .Turn(hand, new(0, 0, -360), Ease.Linear)
            .Turn(plane, new(0, 360, 0), Ease.Linear).Move(plane, new(0, 0.25f, 0), Ease.Wave.Repeated(3))));

    static Mesh Tower(float width, int floors, Color walls)
    {
        const float Storey = 0.52f;
        // Six floors give 6 * 0.52 + 0.25 = 3.37.
        float height = floors * Storey + 0.25f;
        // Nine windows per floor, three on each of three sides; the back has none. The index
        // splits into column, side and floor: 13 is the middle column, the front, one floor up, at
        // y 0.94. Dividing by 9 must come before multiplying by Storey, as it drops the remainder.
        // Windows stand 0.005 of the width off the walls to stay visible, and the width also feeds
        // Scatter, so that towers light up differently.
        return new MeshBuilder()
            .Box(width, height, width * 0.85f, walls, 0.06f).FadedDown(walls.Darker(0.15f)).At(0, height / 2, 0)
            .Box(width + 0.14f, 0.14f, width * 0.85f + 0.14f, Cream, 0.04f).At(0, height, 0)
            .Plane(width - 0.15f, width * 0.85f - 0.15f, walls.Darker(0.2f)).At(0, height + 0.075f, 0)
            .Box(0.4f, 0.26f, 0.36f, Steel, 0.04f).At(width * 0.15f, height + 0.2f, 0.1f)
            .Each(floors * 9, (mesh, i) => mesh
                .Plane(width * 0.19f, 0.3f, Scatter(0.37f * i + width) > 0.3f ? Yellow.Lighter(0.3f) : Navy).Glowing()
                .Turned(-90, 0, 0)
                .At((i % 3 - 1) * width * 0.26f, 0.42f + i / 9 * Storey, -width * (i / 3 % 3 == 1 ? 0.43f : 0.505f))
                .Turned(0, 90 * (i / 3 % 3 - 1), 0))
            .Build();
    }

    /// <summary>
    /// Each pencil starts 0.2 higher than the last and leans 11 degrees in its own direction, 120
    /// degrees apart.
    /// </summary>
    static Mesh PencilPot() => new MeshBuilder()
        .Cylinder(0.6f, 1.1f, Navy.Lighter(0.15f), 0.05f).At(0, 0.55f, 0).Disc(0.5f, Ink, sides: 12).At(0, 1.11f, 0)
        .Each(3, (mesh, i) => mesh.Add(Pencil(Rainbow[i * 2])).At(0, 0.3f + 0.2f * i, 0.08f)
            .Turned(11, 120 * i + 30, 0)).Build();

    /// <summary>
    /// The pieces stack without gaps: paint up to 1.7, wood to 2.0 and lead to 2.15, each starting
    /// at the radius where the last one ended.
    /// </summary>
    static Mesh Pencil(Color paint) => new MeshBuilder()
        .Tube(0.15f, 0.15f, 1.7f, paint, 6).Faceted().At(0, 0.85f, 0)
        .Tube(0.15f, 0.05f, 0.3f, Peach, 6).At(0, 1.85f, 0).Tube(0.05f, 0, 0.15f, Ink, 6).At(0, 2.075f, 0).Build();

    /// <summary>
    /// The chart's bars grow by 0.11 while their centres rise by half that, 0.055, so they share a
    /// base at 0.98. Repeating the handle before mirroring it gives two on each side.
    /// </summary>
    static Mesh Desk() => new MeshBuilder()
        .Box(2.1f, 0.12f, 0.9f, Tan, 0.04f).At(0, 0.68f, 0)
        .Box(0.5f, 0.62f, 0.75f, Wood, 0.03f).At(0.72f, 0.31f, 0).Mirrored()
        .Box(0.22f, 0.04f, 0.04f, Cream).At(0.72f, 0.2f, -0.39f).Repeated(2, new(0, 0.25f, 0)).Mirrored()
        .Box(1.1f, 0.72f, 0.1f, Navy, 0.04f).At(0, 1.22f, 0.2f).Box(0.2f, 0.2f, 0.1f, Slate).At(0, 0.82f, 0.22f)
        .Box(0.96f, 0.58f, 0.02f, Cyan).Glowing().At(0, 1.22f, 0.145f)
        .Each(4, (mesh, i) => mesh.Box(0.13f, 0.1f + 0.11f * i, 0.02f, i < 3 ? Blue : Red).Glowing()
            .At(0.2f * i - 0.3f, 1.03f + 0.055f * i, 0.13f))
        .Box(0.7f, 0.04f, 0.22f, Snow).At(0, 0.76f, -0.2f)
        .Box(0.3f, 0.18f, 0.38f, Snow).Turned(0, 15, 0).At(-0.78f, 0.83f, 0).Sphere(0.1f, Red, 7)
        .At(0.78f, 0.83f, -0.1f).Build();

    /// <summary>
    /// The profile turns over the rim and ends inside at 0.9, below the drink at 0.93, so no gap
    /// shows between them.
    /// </summary>
    static Mesh Coffee() => new MeshBuilder()
        .Cone(0.65f, 0.12f, Snow, 0.95f, 16).At(0, 0.06f, 0)
        .Lathe([new(0.35f, 0.1f), new(0.6f, 0.4f), new(0.68f, 1), new(0.6f, 1.03f), new(0.57f, 0.9f)], Red, 16, 180)
        .Disc(0.59f, Wood, Cocoa, 16).At(0, 0.93f, 0)
        .Torus(0.24f, 0.08f, Red, 10).Turned(90, 20, 0).At(0.74f, 0.62f, -0.25f).Build();

    /// <summary>
    /// Centred on its origin and about 0.26 thick, the spacing on which the stack in Scenery
    /// relies.
    /// </summary>
    static Mesh Book(Color cover) => new MeshBuilder()
        .Box(1.15f, 0.17f, 0.8f, Snow)
        .Box(1.25f, 0.045f, 0.9f, cover).At(0, -0.107f, 0).Repeated(2, new(0, 0.214f, 0))
        .Box(0.06f, 0.25f, 0.9f, cover).At(-0.6f, 0, 0).Build();

    /// <summary>
    /// The bush is centred at 0.44 with a radius near 0.26, so it dips into the pot, whose top is
    /// at 0.26.
    /// </summary>
    static Mesh Planter() => new MeshBuilder()
        .Cone(0.16f, 0.26f, Orange, 0.22f, 8).At(0, 0.13f, 0).Boulder(0.26f, Green).At(0, 0.44f, 0).Build();
}

/*
 * Places buoys, reefs and volcanoes along the route from the number of islands and
 * WorldMap.Spacing. The meshes are built once as static fields and shared by every copy; variety
 * comes from the index or step handed to Rocks and Bobbing. Build needs at least one island,
 * because Enumerable.Range throws on a negative count.
 */
using static Ketra.Content.Paints;

namespace Ketra.Content;

/// <summary>What lies between and beside the islands, along a route that runs in +z.</summary>
static class MapScenery
{
    /// <summary>
    /// Static fields are set in the order written, so these colours must stay above the meshes that
    /// use them.
    /// </summary>
    static readonly Color Basalt = Color.Hex(0x5B4C93), Wet = Color.Hex(0x2E2668);

    /// <summary>
    /// The lower tube narrows to 0.16, the width at which the upper one starts 0.3 higher, so the
    /// stripes join without a step.
    /// </summary>
    static readonly Mesh Buoy = new MeshBuilder()
        .Cylinder(0.34f, 0.18f, Red, bevel: 0.05f).At(0, 0.03f, 0)
        .Tube(0.22f, 0.16f, 0.3f, Cream, 8).At(0, 0.26f, 0)
        .Tube(0.16f, 0.1f, 0.3f, Red, 8).At(0, 0.56f, 0)
        .Sphere(0.14f, Yellow, 8).Glowing().At(0, 0.8f, 0)
        .Build();

    static readonly Mesh Reef = new MeshBuilder()
        .Cone(0.8f, 1.3f, Basalt, topRadius: 0.3f, sides: 5).Faceted().FadedDown(Wet).At(0, 0.55f, 0)
        .Cone(0.5f, 0.7f, Basalt, topRadius: 0.22f, sides: 5).Faceted().FadedDown(Wet)
        .Turned(0, 30, 0).At(0.85f, 0.25f, -0.3f)
        .Cone(0.36f, 0.45f, Basalt, topRadius: 0.18f, sides: 5).Faceted().FadedDown(Wet).At(-0.7f, 0.15f, -0.6f)
        .Build();

    /// <summary>
    /// The profile climbs to a rim at 2.4 and turns down inside to 2.1. The glowing disc lies
    /// between, at 2.3, wide enough to bury its edge in the crater wall.
    /// </summary>
    static readonly Mesh Volcano = new MeshBuilder()
        .Lathe([new(2.3f, -0.1f), new(1.4f, 0.9f), new(0.8f, 2.4f), new(0.58f, 2.4f), new(0.45f, 2.1f)], Basalt, 9)
        .Faceted().FadedDown(Wet)
        .Disc(0.58f, Yellow, Orange, 9).Glowing().At(0, 2.3f, 0)
        .Build();

    /// <summary>
    /// The inner edge hides inside the volcano's foot, and the outer one fades to nothing, which is
    /// why Smoking gives it a transparent material.
    /// </summary>
    static readonly Mesh Melt = new MeshBuilder()
        .Ring(1.9f, 2.45f, Yellow, Orange, 18)
        .Ring(2.45f, 3.2f, Orange.WithAlpha(0.55f), Red.WithAlpha(0), 18)
        .Build();

    static readonly ParticleStyle Embers = new()
    {
        Rate = 7,
        MaxParticles = 16,
        Angle = (0, 24),
        Speed = (2, 3.2f),
        Gravity = 2.4f,
        Lifetime = (1.2f, 1.9f),
        Size = (0.16f, 0.34f),
        Colors = [Yellow, Amber],
        EndColor = Red,
    };

    /// <summary>
    /// Three islands give buoys at z = 6.7, 8 and 9.3 and again 16 further on, and ten reefs with
    /// indexes -2 to 7, reaching past both ends of the route.
    /// </summary>
    public static SceneObject Build(int islands) => Obj("Scenery",
    [
        .. Enumerable.Range(0, islands - 1).SelectMany(gap => Enumerable.Range(-1, 3)
            .Select(step => Bobbing(step).At(0, 0, (gap + 0.5f) * WorldMap.Spacing + step * 1.3f))),
        .. Enumerable.Range(-2, islands * 2 + 4).Select(Rocks),
        Smoking().At(5.6f, 0, 0.54f * WorldMap.Spacing).Scaled(0.62f),
        Smoking().At(-2, 0, (islands - 1) * WorldMap.Spacing + 12),
        Smoking().At(-8, 0, -7.5f).Scaled(0.8f),
    ]);

    /// <summary>
    /// Steps -1, 0 and 1 shift the wave by 0.7, 0.5 and 0.3, so the three buoys of a gap rise one
    /// after another.
    /// </summary>
    static SceneObject Bobbing(int step) => Obj("Buoy",
        Obj("Float", new MeshRenderer(Buoy) { CastsShadow = false }).As(out var body),
        new Animator(Motion.Loop("Bob", 2.2f).Move(body, new(0, 0.09f, 0), Ease.Wave.Shifted(0.5f - step * 0.2f))));

    /// <summary>
    /// Even indexes go left and odd ones right, negative ones included. Adding 20 and 40 to the
    /// index keeps turn and size from following the sideways offset.
    /// </summary>
    static SceneObject Rocks(int index) => Obj("Reef", new MeshRenderer(Reef) { CastsShadow = false })
        .At((index % 2 == 0 ? -1 : 1) * (7 + 2 * Sculpting.Scatter(index)), 0, (index - 0.2f) * WorldMap.Spacing / 2)
        .Turned(0, 360 * Sculpting.Scatter(index + 20), 0)
        .Scaled(0.6f + 0.5f * Sculpting.Scatter(index + 40));

    static SceneObject Smoking() => Obj("Volcano",
        new MeshRenderer(Volcano) { CastsShadow = false },
        Obj("Melt", new MeshRenderer(Melt, Material.Transparent)).At(0, 0.04f, 0),
        Obj("Embers", new ParticleSystem(Embers)).At(0, 2.3f, 0));
}

using static Ketra.Content.Sculpting;

namespace Ketra.Content;

/// <summary>The volcanic rock that every island stands on, modelled with its level top at y 0.</summary>
static class IslandBase
{
    public const float Height = 1.4f;

    const int Sides = 28;

    static readonly Color Basalt = Color.Hex(0x6A5C9C), Deep = Color.Hex(0x2C2456), Ember = Color.Hex(0xFF6A1F);

    static readonly Mesh Rock = new MeshBuilder()
        .Lathe([new(4.9f, -Height - 0.1f), new(4.35f, -1), new(4.5f, -0.55f), new(4.4f, -0.2f)], Basalt, Sides)
        .Warped(point => Coast(point) * (0.97f + 0.07f * Scatter(point.X + 3 * point.Z))).FadedDown(Deep).Faceted()
        .Each(22, (mesh, i) => mesh
            .Cone(0.3f + 0.25f * Scatter(i), 0.5f + 1.5f * Scatter(i + 9), Basalt, 0.25f + 0.15f * Scatter(i), 6)
            .FadedDown(Deep.Darker(0.3f)).Faceted()
            .At(Coast(Bearing(i * 16.4f + 9 * Scatter(i + 3), 4.65f + 0.45f * Scatter(i + 5)))).At(0, -Height, 0))
        .Each(6, (mesh, i) => mesh
            .Boulder(0.25f + 0.25f * Scatter(i), Basalt.Darker(0.25f)).At(Bearing(i * 61 + 20, 6)).At(0, -Height, 0))
        .Build();

    static readonly Mesh Melt = new MeshBuilder()
        .Ring(4.4f, 5.3f, Color.Hex(0xFFD04A), Ember, Sides).Warped(Coast)
        .Ring(5.3f, 6.3f, Ember.WithAlpha(0.55f), Color.Hex(0xC0306A, 0), Sides).Warped(Coast)
        .Build();

    /// <summary>The rock with a glow of lava at its foot, and the scenery on top.</summary>
    public static SceneObject Carrying(Mesh turf, Mesh scenery, params IEnumerable<Node?> life) => Obj("Land",
        Obj("Rock", new MeshRenderer(Rock) { CastsShadow = false }),
        Obj("Melt", new MeshRenderer(Melt, Material.Transparent)).At(0, 0.03f - Height, 0),
        Obj("Turf", new MeshRenderer(turf) { CastsShadow = false }),
        Obj("Scenery", new MeshRenderer(scenery))).Having(life);

    /// <summary>The layer that covers the rock, to lay paths and rugs on.</summary>
    public static MeshBuilder Turf(Color top, Color edge) => new MeshBuilder()
        .Lathe([new(4.3f, -0.42f), new(4.68f, -0.34f), new(4.72f, -0.12f), new(4.55f, 0)], top, Sides, 70)
        .FadedDown(edge).Warped(Coast)
        .Disc(4.55f, top.Lighter(0.1f), top, Sides).Warped(Coast);

    /// <summary>A level point so many degrees round from +z towards +x.</summary>
    public static Vector3 Bearing(float degrees, float distance) =>
        distance * new Vector3(float.SinPi(degrees / 180), 0, float.CosPi(degrees / 180));

    public static MeshBuilder Boulder(this MeshBuilder mesh, float radius, Color color) => mesh.Sphere(1, color, 6)
        .Warped(point => point * radius * (0.85f + 0.3f * Scatter(point.X + 2 * point.Y + 3 * point.Z + radius))).Faceted();

    public static SceneObject Prop(string name, Mesh mesh) => Obj(name, new MeshRenderer(mesh));

    /// <summary>A hero who lives here, turned so many degrees away from the viewer.</summary>
    public static SceneObject Resident(string hero, float x, float z, float aside, float y = 0) =>
        HeroModels.Build(hero).At(x, y, z).Turned(0, 180 + aside, 0);

    static Vector3 Coast(Vector3 point)
    {
        float angle = MathF.Atan2(point.Z, point.X);
        float swell = 1 + 0.035f * MathF.Sin(3 * angle + 1) + 0.025f * MathF.Sin(5 * angle);
        return new(point.X * swell, point.Y, point.Z * swell);
    }
}

using static Ketra.Content.Paints;

namespace Ketra.Content;

/// <summary>
/// The islands of the world map: about 5 in radius, standing in a sea at y 0 and best seen from -z and above.
/// </summary>
public static class IslandModels
{
    static readonly Color Slumber = Color.Hex(0x6E6CA8);

    static readonly Mesh Water = new MeshBuilder().Plane(400, 400, Snow).Build();

    static readonly Mesh Puddle = new MeshBuilder().Disc(7, Snow, Snow, 40).Build();

    static readonly Mesh Padlock = new MeshBuilder()
        .Torus(0.42f, 0.13f, Steel, 16).Scaled(1, 1, 1.2f).Turned(90, 0, 0).At(0, 0.6f, 0)
        .RoundedBox(1.4f, 1.1f, 0.5f, 0.18f, Amber)
        .Dot(0.16f, 0.16f, Ink, 12).At(0, 0.1f, 0.255f).Around(2)
        .Box(0.14f, 0.36f, 0.51f, Ink).At(0, -0.12f, 0)
        .Build();

    /// <summary>A locked island lies still and dim under a padlock.</summary>
    public static SceneObject Build(string name, bool locked = false)
    {
        var scenery = name switch
        {
            "Forest" => ForestIsland.Build(),
            "Office" => OfficeIsland.Build(),
            "Party" => PartyIsland.Build(),
            _ => throw new ArgumentException($"There is no island called {name}.", nameof(name)),
        };
        var island = Obj(name, scenery.At(0, IslandBase.Height, 0));
        return locked ? Asleep(island) : island;
    }

    public static SceneObject Sea() => Obj("Sea", new MeshRenderer(Water, Material.Sea));

    /// <summary>Just enough sea for one island that is shown by itself.</summary>
    public static SceneObject Pool() => Obj("Pool", new MeshRenderer(Puddle, Material.Sea));

    static SceneObject Asleep(SceneObject island)
    {
        foreach (var renderer in island.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.Tint = Slumber;
        foreach (var life in island.GetComponentsInChildren<Animated>(includeInactive: true))
            life.Enabled = false;
        return island.Having(
            Obj("Padlock", new MeshRenderer(Padlock, Material.Toy with { Emission = 0.25f }))
                .At(0, 3.6f, -2.2f).Turned(20, 0, 0).Scaled(1.3f).As(out var padlock),
            new Animator(Motion.Loop("Hover", 3)
                .Move(padlock, new(0, 0.2f, 0), Ease.Pulse).Turn(padlock, new(0, 14, 4), Ease.Wave)));
    }
}

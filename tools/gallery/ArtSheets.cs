/*
 * Builds the scenes that show the game's models and icons side by side, and returns each as a
 * running Client. Heroes and Items lay out flat grids, which Sheet stacks in a column on the
 * screen. Arena and Islands stand models in a 3D world, in rows that Line centres on x = 0. Most
 * rows follow the name lists of the model classes, so a new name there appears here without an
 * edit.
 */
using System.Numerics;
using Ketra.Content;
using Ketra.Engine;
using Ketra.Rig;
using static Ketra.Content.Widgets;
using static Ketra.Engine.Build;

namespace Ketra.Tools;

/// <summary>Contact sheets of the models and icons that players collect.</summary>
internal static class ArtSheets
{
    static readonly Mesh Lawn = new MeshBuilder().Plane(60, 60, Color.Hex(0x7FB07A)).Build();

    static readonly string[] IslandNames = ["Forest", "Office", "Party"];

    /// <summary>
    /// These are functions rather than finished models, so that a sheet builds fresh objects for
    /// its own scene.
    /// </summary>
    static readonly Func<SceneObject>[] Chests = [ChestModels.Wood, ChestModels.Bronze, ChestModels.Silver,
        ChestModels.Gold];

    static readonly Func<SceneObject>[] Pickups =
        [PickupModels.Bomb, PickupModels.Fire, PickupModels.Speed, PickupModels.Health, PickupModels.Coin];

    /// <summary>
    /// The with expression copies the framing, so the wider or narrower span applies to this sheet
    /// alone.
    /// </summary>
    public static Client Heroes(World world) => world.LaunchScene(() => Sheet(Grid(300, 228,
        HeroModels.Names.Select(name => ModelView(HeroModels.Framing with { Span = 1.6f }, HeroModels.Build(name))))));

    public static Client Items(World world) => world.LaunchScene(() => Sheet(
        Grid(68, 68, ((string[])["Emblems", "Emotes"]).SelectMany(GameContent.Shared.LoadAll<Sprite>)
            .Select(icon => Icon(icon, 68))),
        Grid(84, 84, HeroModels.Names.Select(name => Icon(HeroModels.Icon(name), 84))),
        Grid(190, 190, BombModels.Names.Select(name => Icon(BombModels.Icon(name), 190))),
        Grid(196, 280,
        [
            .. Chests.Select(chest => ModelView(ChestModels.Framing, chest())),
            ModelView(ChestModels.OpenFraming, Playing(ChestModels.Gold(), "Open")),
            ModelView(PlinthModel.Framing, PlinthModel.Build(), Playing(HeroModels.Build("Pip"), "Cheer")),
        ])));

    /// <summary>Everything that appears in a match, from the match's angle.</summary>
    public static Client Arena(World world) => world.LaunchScene(() =>
    [
        Obj("Camera", new Camera()).At(0, 10.6f, -7.7f).Turned(55, 0, 0),
        Obj("Lawn", new MeshRenderer(Lawn) { CastsShadow = false }),
        .. Line(4, 1.2f, HeroModels.Names.Select(name => HeroModels.Build(name).Turned(0, 30, 0))),
        .. Line(2.2f, 1.2f, HeroModels.Names.Select(name => HeroModels.Build(name).Turned(0, 180, 0))),
        .. Line(0.4f, 1.2f, HeroModels.Names.Select((name, i) =>
            Playing(HeroModels.Build(name).Turned(0, 120, 0), i < 6 ? "Cheer" : "Death"))),
        .. Line(-1.2f, 1.2f, [.. BombModels.Names.Select(BombModels.Build), .. Pickups.Select(pickup => pickup())]),
        .. Line(-3, 1, BombModels.Names.SelectMany(name => Enumerable.Repeat(name, 2))
            .Select(name => Frozen(FlameModels.Build(name)))),
    ]);

    public static Client Islands(World world) => world.LaunchScene(() =>
    [
        Obj("Camera", new Camera { FieldOfView = 30 }).At(0, 27, -33).Turned(36, 0, 0),
        IslandModels.Sea(),
        .. Line(-4, 12, IslandNames.Select(name => IslandModels.Build(name))),
        .. Line(12, 13, IslandNames.Select(name => IslandModels.Build(name, locked: true))),
    ]);

    static SceneObject[] Sheet(params SceneObject[] rows) =>
        [Obj("Camera", new Camera()), Layer("Sheet", Theme.ScreenOrder, Column(rows).Stretched(8))];

    static IEnumerable<SceneObject> Line(float z, float gap, IEnumerable<SceneObject> models)
    {
        // The array gives the count and makes sure that the models are built once. Four models
        // with a gap of 1.2 stand at x = -1.8, -0.6, 0.6 and 1.8; dividing by 2f keeps the half
        // steps that an even count needs.
        var all = models.ToArray();
        return all.Select((model, i) => model.At(new Vector3((i - (all.Length - 1) / 2f) * gap, 0, z)));
    }

    /// <summary>
    /// The trigger only starts the animation, so the pose in a picture depends on how long the
    /// world has run since. The model must have an Animator.
    /// </summary>
    static SceneObject Playing(SceneObject model, string trigger)
    {
        model.GetComponent<Animator>()!.SetTrigger(trigger);
        return model;
    }

    /// <summary>
    /// With its animator off, the flame keeps the state it was built in however long the world
    /// runs.
    /// </summary>
    static SceneObject Frozen(SceneObject flame)
    {
        flame.GetComponent<Animator>()!.Enabled = false;
        return flame;
    }
}

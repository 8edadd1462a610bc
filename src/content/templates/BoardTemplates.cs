/*
 * Builds the objects that stand on the board, all through OnBoard, which gives each its entity
 * flag and physics layer. Walls are made directly for a given cell, while bombs and pick-ups are
 * templates that hold a function to build them. The layer matters beyond this class: blasts,
 * movement and bomb drops are set up with masks of these layers.
 */
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>What stands on the cells of an arena: walls, bombs and pick-ups.</summary>
public static class BoardTemplates
{
    const int FirstWallViewId = 1000;

    /// <summary>
    /// Soft walls are in both masks, to be damaged and to block the blast. Hard walls are only in
    /// the blocking mask, bombs and characters only in the damage mask.
    /// </summary>
    public static readonly Template Bomb = new("Bomb", () => OnBoard("Bomb", EntityType.Bomb, ArenaLayers.Bomb).Having(
        new SphereCollider { Radius = 0.4f },
        new Bomb
        {
            // Bots bomb on a half-second beat. A fuse just over a multiple of that spares them; 2.95 s is far deadlier.
            BombFuseTime = 3.1f,
            ExplosionTriggerDelay = 0.2f,
            ExplosionDuration = FlameModels.Seconds,
            ExplosionDamage = 34,
            ExplosionDamageMask = ArenaLayers.Flammable,
            ExplosionBlockMask = ArenaLayers.Walls,
        }));

    /// <summary>
    /// The weights are relative and add up to 10, so Speed has 3 tenths of the total; another entry
    /// would shrink the share of the rest.
    /// </summary>
    public static readonly CollectibleProvider.WeightToTemplate[] Pickups =
    [
        Pickup(CollectibleType.Bomb, EntityType.CollectibleBomb, PickupModels.Bomb, weight: 1),
        Pickup(CollectibleType.Fire, EntityType.CollectibleFlame, PickupModels.Fire, weight: 2),
        Pickup(CollectibleType.Speed, EntityType.CollectibleSpeed, PickupModels.Speed, weight: 3),
        Pickup(CollectibleType.Health, EntityType.CollectibleHealth, PickupModels.Health, weight: 3),
        Pickup(CollectibleType.Coin, EntityType.CollectibleCoin, PickupModels.Coin, weight: 1),
    ];

    public static IEnumerable<Template> Networked => Pickups.Select(pickup => pickup.Template);

    /// <summary>It has no look of its own: the scenery of an arena shows all of them.</summary>
    public static SceneObject HardWall(IVector2 cell) =>
        OnBoard("HardWall", EntityType.HardWall, ArenaLayers.HardWall).At(cell.to3D()).Having(new BoxCollider());

    /// <summary>
    /// The id depends on the cell alone, so a cell gets the same id wherever the arena is built.
    /// Ids stay distinct while Y is from 0 to Side - 1: cell (2, 3) gets 1003 + 2 * Side. The look
    /// and the fire become parts of the wall, so each wall needs its own pair.
    /// </summary>
    public static SceneObject SoftWall(IVector2 cell, SceneObject look, SceneObject fire) =>
        OnBoard("SoftWall", EntityType.SoftWall, ArenaLayers.SoftWall).At(cell.to3D()).Having(
            new NetworkView { SceneId = FirstWallViewId + cell.X * GameBoard.Side + cell.Y },
            new BoxCollider(),
            new SoftWall { CollectibleSpawnProbability = 0.3f, Fire = fire },
            look,
            fire.Inactive());

    /// <summary>
    /// The look is a function, called again for each object that the template builds.
    /// </summary>
    static CollectibleProvider.WeightToTemplate Pickup(
        CollectibleType type, EntityType flag, Func<SceneObject> look, float weight) =>
        new(Curve.Constant(weight), new($"{type}Pickup", () => OnBoard("", flag, ArenaLayers.Pickup).Having(
            new NetworkView(),
            new SphereCollider { Radius = 0.3f, IsTrigger = true },
            new Collectible { Type = type },
            look())));

    static SceneObject OnBoard(string name, EntityType flag, int layer) =>
        Obj(name, new GameBoardEntity { EntityMask = flag }).OnLayer(layer);
}

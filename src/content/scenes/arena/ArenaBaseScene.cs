/*
 * Registers the scene that a match runs in, and puts the networked templates in the catalog under
 * the network client's folder. Build makes the objects from top to bottom. The helpers for the
 * controller and the safe zone hand out their components through out variables, and the lava, the
 * cameras and the screens further down are wired to those same instances. The pools are bound in
 * the container instead, each under an identifier.
 */
using Ketra.Game.Audio;
using Ketra.Game.Foundation;
using Ketra.Game.Match;
using Ketra.Game.Services;

namespace Ketra.Content;

/// <summary>The shell of every match: its rules, its connection, the lava, the cameras and the screens.</summary>
static class ArenaBaseScene
{
    public static void Register(Catalog catalog)
    {
        catalog.AddScene(MatchScenes.Base, Build);
        // The key is the folder plus the template's own name, so names must differ between
        // characters and board pieces. The loop variable is new on each pass, so each factory
        // returns its own template and not the last one.
        foreach (var template in CharacterTemplates.Networked.Concat(BoardTemplates.Networked))
            catalog.Add($"{NetworkClient.TemplateFolder}/{template.Name}", () => template);
    }

    /// <summary>
    /// The elements are evaluated in order, so Controller and SafeZone must stay above what uses
    /// game, area and safeBox. The two network views have the constant ids 1 and 2, which keeps
    /// them distinct and the same on each machine that builds the scene.
    /// </summary>
    static SceneObject[] Build() =>
    [
        Obj("Context", new MatchContext(), new MatchDeps(), new GameMusicEvents(), new MatchAnalytics()),
        Controller(out var game),
        Obj("MatchState", new NetworkView { SceneId = 2 }, new GameStateSynchronizer()),
        SafeZone(out var area, out var safeBox),
        LavaShore.Around(safeBox),
        Obj("KillZone", new BoxCollider { Size = new(100, 2, 100), IsTrigger = true }, new DestroyOthersOnEnter())
            .At(12, -20, 11),
        EffectPool(nameof(MatchDeps.collections), MatchEffects.PickUp, ready: 6),
        EffectPool(nameof(MatchDeps.softWalls), MatchEffects.CrateBurst, ready: 32),
        Obj("Trail",
            new ObjectPool { Template = CharacterLooks.TrailMarker }.As(out var markers),
            new PlayerIndicatorMover { Indicators = markers }),
        ArenaCameras.Build(area),
        MatchScreens.Build(game, area),
    ];

    /// <summary>
    /// The auto-join component is made before the controller's initializer runs, because that
    /// stores a reference to it. In the same way As assigns game before Expose and the caller read
    /// it.
    /// </summary>
    static SceneObject Controller(out GameController game) => Obj("GameController",
        new NetworkView { SceneId = 1 },
        new OwnedByMaster(),
        With<AutoJoinGame>(out var autojoin),
        new GameController
        {
            Autojoin = autojoin,
            PlayerTemplate = CharacterTemplates.Player,
            BotTemplate = CharacterTemplates.Bot,
            PlayerDataSynchronizer = CharacterTemplates.State,
            NumberOfPlayers = MatchRoom.Capacity,
        }.As(out game),
        Expose(game),
        new CollectibleProvider { Collectibles = BoardTemplates.Pickups }
    ).Tagged(GameController.Tag);

    // The box closes slightly off the centre of a cell. Else that cell would stay safe, and bots that share it, and so
    // cannot see each other, would never finish. Its object stays at the origin, so that its centre is one in the world.
    static SceneObject SafeZone(out PlayArea area, out BoxCollider box) => Obj("PlayArea",
        new BoxCollider { Center = new(12.05f, 0, 11.05f), Size = new(25, 10, 23), IsTrigger = true }.As(out box),
        With(out area),
        Expose(area),
        new PlayAreaShrinkingBehaviour
        {
            PlayArea = area,
            SizeOverTime = Curve.Linear((0, 1), (0.4f, 0.65f), (0.85f, 0.25f), (1, 0)),
            PreShrinkRiseDuration = 25,
            PreShrinkRiseAmount = 0.35f,
            PostShrinkRiseDuration = 120,
            PostShrinkRiseAmount = 0.05f,
        }.As(out var shrinking),
        Expose(shrinking),
        new OutsidePlayAreaDamage { DamageInterval = 1, DamageToPlayers = 10, DamageToOthers = 100 }
    ).Tagged(PlayArea.Tag);

    /// <summary>
    /// The id names the object and also keys the binding, which is what tells apart several pools
    /// of one type. Callers pass nameof of the MatchDeps member, so that renaming the member
    /// renames the key with it.
    /// </summary>
    static SceneObject EffectPool(string id, Template effect, int ready) => Obj(id,
        new ObjectPool { Template = effect, initialSize = ready }.As(out var pool),
        new InlineInstaller(container => container.BindInstance(pool).WithId(id)));
}

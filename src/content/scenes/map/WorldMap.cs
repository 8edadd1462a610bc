using Ketra.Game.Audio;
using Ketra.Game.Foundation;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>
/// The 3D side of the islands tab: the sea, the islands along their route, and the camera that travels it.
/// </summary>
public static class WorldMap
{
    /// <summary>Between the middles of two neighbours, in the world and on the timeline.</summary>
    public const float Spacing = 16, SecondsPerIsland = 4;

    // The timeline runs on past both ends of the route, to give the rubber band room to stretch.
    const float Slack = 1.5f;

    public static readonly string[] Islands = ["Forest", "Office", "Party"];

    static readonly Template Sounds = new("MapSounds", () => Obj("MapSounds", new WorldMapMusicEvents
    {
        PlaysMusic = false,
        IslandSelectedSfx = EVENTS.WORLDMAP_ZOOM_IN,
        IslandUnSelectedSfx = EVENTS.WORLDMAP_ZOOM_OUT,
        StartAmbientEvent = EVENTS.WORLDMAP_AMBIENCE_START,
        EndAmbientEvent = EVENTS.WORLDMAP_AMBIENCE_STOP,
        DefaultAmbient = EVENTS.WORLDMAP_MAIN_AMBIENCE,
        IslandAmbients =
        [
            new("Forest", EVENTS.WORLDMAP_MAGICAL_FOREST_AMBIENCE),
            new("Office", EVENTS.WORLDMAP_OFFICE_ISLAND_AMBIENCE),
            new("Party", EVENTS.WORLDMAP_PARTY_ISLAND_AMBIENCE),
        ],
    }));

    public static void Register(Catalog catalog)
    {
        foreach (string name in Islands)
        {
            catalog.AddTemplate($"WorldMap/{name}", () => MapIsland.Build(name));
            catalog.AddTemplate($"WorldMap/UnlockImages/{name}UnlockImage", () => IslandUnlockedPopup.Picture(name));
        }
    }

    /// <summary>The timeline's time at the island of that index.</summary>
    public static float TimeOf(int island) => Slack + island * SecondsPerIsland;

    public static float TimeOf(string island) => TimeOf(Array.IndexOf(Islands, island));

    public static SceneObject Build(SelectedTabModel tabs)
    {
        SceneObject[] spots = [.. Islands.Select((name, i) => Obj(name + "Spot").At(0, 0, i * Spacing))];
        var route = Obj("Route", [MapScenery.Build(Islands.Length), Obj("Dolly").As(out var dolly), .. spots]);
        var timeline = Timeline(dolly);
        return Obj("WorldMap",
        [
            // These stay active, so that each island reaches its spot even if the tab is never opened.
            .. Islands.Select((name, i) => Source(name, spots[i])),
            Obj("Sounds").Bound(new RxInstantiate { KeepOnlyLatest = true }, tabs, nameof(tabs.ShopActive),
                (bool open) => open ? Sounds : null),
            Obj("View", IslandModels.Sea(), route, timeline,
                Obj("Camera", new Camera(), new MapCamera(timeline.Require<TimelinePlayer>(), dolly, route, spots))
            ).VisibleWhen(tabs, nameof(tabs.ShopActive)),
        ]);
    }

    static SceneObject Source(string name, SceneObject spot) =>
        Obj(name + "Source", new IslandStateInstantiator { WorldName = name }.As(out var source))
            .Bound(new RxInstantiate { Parent = spot, NeedsInstantiating = false }, source, nameof(source.CurrentState));

    static SceneObject Timeline(SceneObject dolly)
    {
        const float PastLastIsland = 0.2f;

        // The canvas units between two islands on screen, and how hard a drag of one unit pushes the navigator.
        const float DragPerIsland = 640, PushPerUnit = 0.1f;

        float last = TimeOf(Islands.Length - 1), end = last + Slack;
        var player = new TimelinePlayer(end) { Time = TimeOf(0) }
            .Drive(time => dolly.At(0, 0, (time - Slack) / SecondsPerIsland * Spacing));
        var navigator = new TimelineNavigator
        {
            TimelineMin = TimeOf(0),
            NavigationSpeedMultiplier = SecondsPerIsland * GameTime.FramesPerSecond / (DragPerIsland * PushPerUnit),
            MinDelta = 0.03f,
            FlingDecayConstant = -0.7f,
            MaxDelta = 6,
            RubberbandMultiplier = 2,
            RubberbandAutoSpeed = 0.6f,
        };
        float[] stops = [.. Enumerable.Range(1, Islands.Length - 1).Select(TimeOf), last + PastLastIsland];
        return Obj("Timeline",
            player, navigator, Expose(navigator), new TimelineCapUnlocker { MaxTimelines = stops }, new IslandSeenUpdater());
    }
}

/*
 * Builds an island whose looks, tags, sounds and motions all follow one IslandVisualState. Its
 * streams switch between the open and the locked model and fire the animator's Bounce and Refuse
 * triggers, while HoverFlag feeds the same animator from the pointer. The name must be one of
 * WorldMap.Islands: for another, TimeOf works from index -1 and gives -2.5 s, so the tag would
 * fade around the wrong place.
 */
using Ketra.Game.Audio;
using Ketra.Game.Foundation;
using Ketra.Game.Frontend;

namespace Ketra.Content;

/// <summary>One island as it stands on the map: its two looks, its name tag, and how it answers the pointer.</summary>
static class MapIsland
{
    /// <summary>
    /// This is the length of the Refuse clip and so of the message too, though the shake fills just
    /// its first fifth, 0.48 s.
    /// </summary>
    const float RefusalSeconds = 2.4f;

    /// <summary>
    /// The two tags hang at different heights so that a refusal does not cover the island's name.
    /// Shore is close to the collider's front edge, at z = -0.8 - 11 / 2 = -6.3.
    /// </summary>
    static readonly Vector3 Shore = new(0, 0, -6.2f), Sky = new(0, 5.2f, -2.2f);

    /// <summary>
    /// Both looks are built at once and share Body, so a motion moves whichever is showing while
    /// the tags and the collider keep still. The refusal starts inactive and is switched on by the
    /// Refuse clip, which switches it off again when done reaches 1. The triggers ignore the value
    /// of the bool they receive, whereas the confetti plays on true.
    /// </summary>
    public static SceneObject Build(string name) => Obj(name,
        new IslandSelector(),
        With<IslandVisualState>(out var island),
        new BoxCollider { Center = new(0, 1.5f, -0.8f), Size = new(10, 3, 11) },
        Obj("Body",
            Obj("Open", IslandModels.Build(name)).VisibleWhen(island, nameof(island.IsUnlocked)),
            Obj("Locked", IslandModels.Build(name, locked: true)).HiddenWhen(island, nameof(island.IsUnlocked))
        ).As(out var body),
        Obj("Confetti", Confetti.Burst(reach: 5)).At(0, 3, 0)
            .Bound(new RxUiParticleTrigger { PlayOnTrue = true }, island, nameof(island.SeenAfterUnlock)),
        NameTag(name, island),
        Refusal(island).Inactive().As(out var refusal),
        new HoverFlag(),
        new Animator(
            Motion.Still("Rest").BlendIn(0.2f).GoTo("Hover", HoverFlag.IsSet),
            Motion.Still("Hover").BlendIn(0.15f).Scale(body, 1.03f).GoTo("Rest", animator => !HoverFlag.IsSet(animator)),
            Motion.Once("Bounce", 0.5f).StartedBy("Bounce")
                .Scale(body, new Vector3(1.03f, 1.12f, 1.03f), Ease.Shake).Then("Rest"),
            Motion.Once("Refuse", RefusalSeconds).StartedBy("Refuse")
                .Move(body, new(0.45f, 0, 0), Ease.Shake.Between(0, 0.2f))
                .Drive(done => refusal.SetActive(done < 1), Ease.Linear).Then("Rest"))
        )
        .Triggers(island, nameof(island.IslandSelects), (bool _) => "Bounce")
        .Triggers(island, nameof(island.SeenAfterUnlock), (bool _) => "Bounce")
        .Triggers(island, nameof(island.IslandSelectsCannotSelect), (bool _) => "Refuse")
        .Plays(EVENTS.MENU_FAIL, island, nameof(island.IslandSelectsCannotSelect))
        .Plays(EVENTS.WORLDMAP_BUILD, island, nameof(island.SeenAfterUnlock));

    /// <summary>
    /// The two banners test IsUnlocked in opposite ways, so one of them shows at a time. UiOpacity
    /// has to be on the same object as DistanceFade, which requires it.
    /// </summary>
    static SceneObject NameTag(string name, IslandVisualState island) => WorldTag("NameTag", Shore, Stack(
        new UiOpacity(),
        new DistanceFade(WorldMap.TimeOf(name)),
        Banner(Theme.Secondary, Label($"islands.name.{name}", Theme.Title with { Size = 28 }),
            Chip(Theme.Danger, Label("islands.new", Theme.Badge), new Pulse { Amount = 0.12f })
                .Floating().Anchored(Anchor.TopRight).Nudged(16, 14).VisibleWhen(island, nameof(island.UnlockedAndNotSeen))
        ).AtLeast(192, 52).VisibleWhen(island, nameof(island.IsUnlocked)),
        Banner(Tones.Indigo, Label($"islands.name.{name}", Theme.Heading.In(Theme.Muted)), Icon(Icons.Lock, 28),
            Label(Theme.Number.In(Theme.Experience)).ShowsIn<string>("islands.level", island, nameof(island.UnlockCounts))
        ).Padded((20, 8)).AtLeast(192, 52).HiddenWhen(island, nameof(island.IsUnlocked))
    )).HiddenWhen(island, nameof(island.AnyIslandSelected));

    static SceneObject Refusal(IslandVisualState island) => WorldTag("Refusal", Sky,
        Banner(Theme.Danger, new Entrance { FromScale = 0.5f },
            Label(Theme.OnButton(Theme.Danger)).ShowsIn<string>("islands.refusal", island, nameof(island.UnlockCounts))
        ).Padded((20, 8)).AtLeast(0, 48));

    /// <summary>Fades the tag of a far island, which would otherwise seem to name a nearer one.</summary>
    sealed class DistanceFade(float islandTime) : Component
    {
        /// <summary>
        /// These come to 5.2 and 6.8 s. With the camera at one island, its neighbour 4 s away keeps
        /// a clear tag and the next one, 8 s away, has none; at 6 s the alpha is 0.5.
        /// </summary>
        const float ClearWithin = 1.3f * WorldMap.SecondsPerIsland, GoneBeyond = 1.7f * WorldMap.SecondsPerIsland;

        [Inject] readonly TimelineNavigator navigator = null!;

        /// <summary>
        /// The navigator and the player sit on the same timeline object, so the one leads to the
        /// other.
        /// </summary>
        protected override void OnLateUpdate() => Require<UiOpacity>().Alpha =
            1 - Maths.InverseLerp(ClearWithin, GoneBeyond, Math.Abs(navigator.Require<TimelinePlayer>().Time - islandTime));
    }

    /// <summary>Tells the animator on its object whether the pointer is over it.</summary>
    sealed class HoverFlag : Component, IPointerEnterHandler, IPointerExitHandler
    {
        const string Flag = "Hovered";

        /// <summary>
        /// The flag is kept in the animator itself, which lets Build pass this method as a
        /// transition's condition without holding a HoverFlag.
        /// </summary>
        public static bool IsSet(Animator animator) => animator.GetBool(Flag);

        public void OnPointerEnter(PointerEvent e) => Require<Animator>().SetBool(Flag, true);

        public void OnPointerExit(PointerEvent e) => Require<Animator>().SetBool(Flag, false);

        /// <summary>
        /// An island hidden under the pointer may get no exit event, so the flag is cleared here
        /// lest it come back still raised.
        /// </summary>
        protected override void OnDisable() => Require<Animator>().SetBool(Flag, false);
    }
}

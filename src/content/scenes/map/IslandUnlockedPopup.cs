/*
 * Holds back the news of an unlocked island until the level-up popup is gone, then shows it under
 * a holder bound to the HUD's popup stream. Turn decides when that holder may appear. Content lays
 * out the popup itself, taking title and picture from IslandUnlockPopupUi, while WorldMap
 * registers Picture as a template for each island name. The main button runs Voyage, which leads
 * the player to the island.
 */
using Ketra.Game.Audio;
using Ketra.Game.Foundation;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>Announces the island that a new level has opened, and offers the way there.</summary>
static class IslandUnlockedPopup
{
    public static readonly Template Template = new("IslandUnlocked", Content);

    static readonly Framing Framing = new(new Vector3(0, 1.4f, 0), Span: 12.6f, Yaw: 180, Pitch: 26);

    /// <summary>
    /// The sound sits on the holder and not in the popup, so it waits for its turn together with
    /// what it announces.
    /// </summary>
    public static SceneObject Build(WorldHUD hud, SceneObject levelUp) => Obj("IslandNews",
        new Turn(levelUp).As(out var turn),
        Obj("Popups", new SoundOnShow(EVENTS.WORLDMAP_ISLAND_UNLOCKED)).As(out var holder).ShownBy(turn, nameof(turn.HasCome))
    ).Bound(new RxInstantiate { Parent = holder, KeepOnlyLatest = true, NeedsInstantiating = false },
        hud, nameof(hud.IslandUnlockedPopups));

    public static SceneObject Picture(string name) => ModelView(Framing,
        IslandModels.Build(name).Having(IslandModels.Pool()).As(out var island),
        Obj("Confetti", Confetti.Burst(reach: 4, playOnEnable: true)).At(0, 3, 0),
        new Animator(
            Motion.Once("Rise", 0.7f).Scale(island, 0.3f, Ease.OutBack.Inverted()).Then("Sway"),
            Motion.Loop("Sway", 9).Turn(island, new(0, 18, 0), Ease.Wave))
    ).Stretched();

    static SceneObject Content() => Popup("IslandUnlocked",
        Label(Theme.Title).Shows(With<IslandUnlockPopupUi>(out var news), nameof(news.UnlockText)),
        With<MenuCloser>(out var closer).Close, width: 640,
        Stack(Sunburst(Theme.Gold.WithAlpha(0.5f), 440), Stack().Stretched().Spawns(news, nameof(news.UnlockImage))).Tall(384),
        Label("islands.unlocked.body", Theme.Body.Wrapped),
        MainButton("islands.unlocked.visit", With<Voyage>(out var voyage).SetOut, Icons.Islands)
    ).Having(news, closer, voyage);

    /// <summary>Holds the news back until the level that brought it has been celebrated.</summary>
    sealed class Turn(SceneObject levelUp) : Component
    {
        // A little longer than the popup of the new level takes to appear.
        const double Patience = 0.7;

        [Inject] readonly UIState menus = null!;

        /// <summary>
        /// Once the menu has been idle for 0.7 s, this watches until no Canvas is left under
        /// levelUp. Switch drops that watch as soon as the menu stops being due, so a late change
        /// cannot show the popup.
        /// </summary>
        public IObservable<bool> HasCome => menus.MenuHasBeenIdleForTime(Menu.IslandUnlocked, TimeSpan.FromSeconds(Patience))
            .Select(due => due
                ? Frames.EveryValueChanged(() => levelUp.GetComponentInChildren<Canvas>() is null)
                : Observable.Return(false))
            .Switch();
    }

    sealed class Voyage : Component
    {
        [Inject] readonly UIState menus = null!;
        [Inject] readonly SelectedTabModel tabs = null!;
        [Inject] readonly WorldMapUiState map = null!;
        [Inject] readonly WorldState island = null!;

        /// <summary>
        /// The Shop tab is the one that shows the world map. Setting SelectedIsland does the
        /// travelling, since MapCamera subscribes to it and moves the timeline to that island.
        /// </summary>
        public void SetOut()
        {
            menus.MenuOpen.Value = Menu.None;
            tabs.ChangeTab(SelectedTabModel.Shop);
            map.SelectedIsland.Value = island;
        }
    }
}

/*
 * Assembles the lobby scene and wires its parts together. The first object carries the models, and
 * the pages, bars and popups after it are given those they need as arguments. SelectedTabModel
 * decides which page is active, and the status model feeds the top bar, the battle page and
 * several popups.
 */
using Ketra.Game.Audio;
using Ketra.Game.Frontend;
using Ketra.Game.Profile;
using Ketra.Game.Progression;
using Ketra.Game.Services;

namespace Ketra.Content;

/// <summary>The lobby: five pages between a top bar and a tab bar, and the popups over them.</summary>
static class MainScene
{
    public static void Register(Catalog catalog) => catalog.AddScene(SceneNames.Main, Build);

    /// <summary>
    /// The order matters, as later entries use what earlier ones hand out: the islands page needs
    /// hud, the battle page needs quit, and RewardFlights needs the top bar and the hero stage
    /// found inside the finished screen. The tab names differ from the pages: Shop shows the
    /// islands, Cards the goals and Crew the ranking. On the islands page the way back is hidden
    /// while an island is selected, so Escape does not leave the page then.
    /// </summary>
    static SceneObject[] Build() =>
    [
        Obj("Lobby",
            new WorldMap2Context { ChestSlot = ChestSlots.Slot, GoalPrefab = GoalsPage.Goal },
            new LobbyMusicEvents(),
            With<SelectedTabModel>(out var tabs), Expose(tabs),
            RewardFlights.Status().As(out var status), Expose(status),
            new WorldMapPlayerUIData { PlaysJingle = false }.As(out var play),
            With<KetraAdManager>(out var ads),
            With<UiPlayerGoalManager>(out var goals),
            new LeaderboardManager { EntryPrefab = RankingPage.Entry }.As(out var ranking)),
        WorldMap.Build(tabs),
        Obj("MapHud", IslandsPage.Hud().As(out var hud)),
        QuitPopup.Build().As(out var quit),
        Layer("Screen", Theme.ScreenOrder,
            LobbyBackdrop.Build().HiddenWhen(tabs, nameof(tabs.ShopActive)),
            Page(tabs, nameof(tabs.ShopActive), IslandsPage.Build(hud)
                .Having(BackToBattle(tabs).HiddenWhen(hud, nameof(hud.IslandSelected)))),
            Page(tabs, nameof(tabs.CardsActive), GoalsPage.Build(goals).Having(BackToBattle(tabs))),
            Page(tabs, nameof(tabs.BattleActive), BattlePage.Build(play, status, quit)),
            Page(tabs, nameof(tabs.CharActive), HeroesPage.Build().Having(BackToBattle(tabs))),
            Page(tabs, nameof(tabs.CrewActive), RankingPage.Build(ranking).Having(BackToBattle(tabs))),
            TopBar.Build(status).As(out var topBar),
            TabBar.Build(tabs, goals)).As(out var screen),
        RewardFlights.Build(status, topBar, screen.Find(HeroStage.Name)!),
        CustomizationScreen.Build(),
        SettingsPopup.Build(quit),
        TutorialPopup.Build(),
        AdPopups.Build(ads),
        ChestPopups.Build(status),
        LevelUpPopup.Build(status).As(out var levelUp),
        IslandUnlockedPopup.Build(hud, levelUp),
        Dialog(out var dialog),
        AddressDialog(out var links),
        Obj("Notices", new ReturnReasonNotice { Dialog = dialog }, links),
    ];

    /// <summary>
    /// Given to every page but the battle page, where Escape brings up the quit popup instead. The
    /// key is a child of its page, so it sleeps along with a page that is not shown.
    /// </summary>
    static SceneObject BackToBattle(SelectedTabModel tabs) => EscapeKey(() => tabs.ChangeTab(SelectedTabModel.Battle));

    /// <summary>Shows a page between the two bars while its tab is selected. It wakes when it is first shown.</summary>
    static SceneObject Page(SelectedTabModel tabs, string isSelected, SceneObject page) =>
        page.Stretched(new Edges(Top: TopBar.Height, Bottom: TabBar.Height)).Having(new Entrance { FromScale = 0.97f })
            .ShownBy(tabs, isSelected);
}

/*
 * Plays the full game, lobby views included, to check that progress and rewards survive
 * interruptions and that the shipped tables suit a beginner. The main test walks through Road, a
 * list of steps that each pair an action with a test for its result. Take performs a step unless
 * its result is already there, Interrupt ends and relaunches the client, and then all steps so far
 * are taken again to recover what was lost. The totals at the end show whether a repeat paid
 * twice. Two further tests cover a last place and the contents of the shipped tables.
 */
using Ketra.Game.Frontend;
using Ketra.Game.Match;
using Ketra.Game.Profile;
using Ketra.Game.Progression;
using Ketra.Game.Services;

namespace Ketra.Tests.Progression;

/// <summary>A new player's whole road through the real game, from the first match to a replaced goal.</summary>
public sealed class FirstEveningTests
{
    /// <summary>
    /// What one won match, one wooden chest and the first goal pay. The final totals are built from
    /// these, so they must agree with the shipped tables and with Goals below.
    /// </summary>
    const int Coins = 7, WinnerXp = 20, WinnerTrophies = 15, WoodGold = 80, GoalGold = 50;

    /// <summary>
    /// The weights make goal 1 all but certain in the first draw. Goal 2 can then realistically
    /// follow only because the goal just claimed is left out of the next draw.
    /// </summary>
    const string Goals = """
        Id	Goal	Reward	Description	Image	Cooldown	Weights
        1	PlayMatches	AddToGold=50	goal.play.2	Goals/Battle	1	1000000
        2	GetKills	AddToXp=5	goal.kills.3	Goals/Skull	1	1
        """;

    /// <summary>
    /// Order matters, and a step's test must stay true after later steps, because the list is
    /// replayed from its start. That is why StartChest also counts as done once the chest is
    /// opened, and why XP is counted both before and after it is granted. The tests on
    /// UnseenIncomes also hold for an empty list.
    /// </summary>
    static readonly Step[] Road =
    [
        new(WinAMatch, client => client.Player.LifetimeMatches.Value > 0),
        new(DoubleRewards, client => XpWon(client) > WinnerXp),
        new(Wait, client => client.Player.UnseenIncomes.All(income => income.RewardDelay.Value > 0), Saves: false),
        new(Wait, client => client.Player.UnseenIncomes.All(income => income.Source == IncomeSource.GoldFromChest)),
        new(StartChest, client => IsOpened(client) || Chest(client).UnlockTime.Value > 0),
        new(SpeedChestUp, client => Chest(client).UnlockTime.Value < client.World.Clock.Now.UtcTicks, Saves: false),
        new(client => Slot(client).GiveRewards(), IsOpened),
        new(Wait, client => client.Player.UnseenIncomes.Count == 0),
        new(client => client.Find<UiPlayerGoalItem>().Claim(0), client => client.Player.ClaimedGoals.Count > 0),
        new(SitOutCooldown, client => client.Player.Goals is [{ Id: 2 }]),
    ];

    public enum Interruption { None, Quit, CrashAtOnce, CrashAfterTheSave }

    /// <param name="Saves">False where the change only travels with some later save.</param>
    sealed record Step(Action<Client> Act, Func<Client, bool> IsDone, bool Saves = true);

    /// <summary>
    /// The same interruption strikes after every step, so one run covers each point at which
    /// progress could be lost or paid twice.
    /// </summary>
    [Theory]
    [InlineData(Interruption.None)]
    [InlineData(Interruption.Quit)]
    [InlineData(Interruption.CrashAtOnce)]
    [InlineData(Interruption.CrashAfterTheSave)]
    public void Every_reward_arrives_exactly_once_however_each_step_is_interrupted(Interruption interruption)
    {
        using var world = new World();
        world.Server.SetSetting("NumberOfGoals", 1);
        world.Server.SetSetting("UseLegacyBots", false);
        // The table is parsed by line, so the line endings of this source file must not leak into
        // it.
        world.Server.SetTable("player_goals", Goals.ReplaceLineEndings("\n"));
        var client = world.LaunchToMain();

        foreach (var (number, step) in Road.Index())
        {
            Take(client, step);
            Interrupt(client, interruption);
            // A quit must keep everything, and a crash at once promises nothing. A crash after the
            // save must keep only steps that cause a save themselves.
            var isKept = interruption == Interruption.CrashAfterTheSave
                ? step.Saves
                : interruption != Interruption.CrashAtOnce;
            // A result that survives without having been promised is fine; only a promised one
            // that is missing fails. Steps are numbered from 0.
            Assert.True(step.IsDone(client) || !isKept, $"Step {number} was lost.");
            // What was not saved yet is done again, as a player would.
            foreach (var earlier in Road[..(number + 1)])
                Take(client, earlier);
        }
        // Leaves time for delayed incomes, so that a duplicate would be counted too.
        world.Run(15);

        var player = client.Player;
        // Gold is 2 * 7 + 80 + 50 = 144 and XP is 2 * 20 = 40. The ad doubles both, but not the
        // trophies.
        Assert.Equal(
            (2 * Coins + WoodGold + GoalGold, 2 * WinnerXp, WinnerTrophies),
            (player.Gold.Value, player.Experience.Value, player.Trophies.Value));
        Assert.Equal((1, 1), (player.LifetimeMatches.Value, player.LifetimeWins.Value));
        Assert.Empty(player.UnseenIncomes);
        Assert.All(player.Chests, slot => Assert.Equal(ChestType.None, slot.Type.Value));
    }

    [Fact]
    public void The_last_place_costs_no_more_trophies_than_the_player_has_and_a_late_kill_shows_no_gold()
    {
        using var world = new World();
        var client = world.StartMatch(arena: MatchScenes.Large, idleBots: true)[0];
        client.Player.Trophies.Value = 3;

        // Kills the player while the idle bots live, which gives the last place. The kill added
        // ten seconds later still counts as a kill but must not earn gold.
        client.Hurt(1000);
        world.Run(10);
        client.Character.KillCount.Value++;

        Assert.Equal((1, 0), (client.Game.LocalKillCount.Value, client.Find<GameEndRewardManager>().GoldEarned.Value));
        // The loss stops at the 3 trophies the player owns.
        Assert.Equal(
            [(IncomeSource.XpFromBattle, 5), (IncomeSource.TrophiesFromBattle, -3)],
            client.Player.UnseenIncomes.Select(income => (income.Source, income.Amount.Value)));
        Assert.Equal((1, 0), (client.Player.LifetimeMatches.Value, client.Player.LifetimeWins.Value));
    }

    [Fact]
    public void The_shipped_tables_hold_what_ships_and_pace_a_first_evening()
    {
        using var world = new World();
        var client = world.Launch();
        var (items, levels) = (client.Get<Economies>(), client.Get<PlayerXpRunner>());
        var chests = MatchRewardsParser.parseChestData();
        var goals = PlayerGoalParser.ParseGoals().Values;
        List<ICustomizationItemData> everything =
            [.. items.AvatarDatas, .. items.BombDatas, .. items.EmblemDatas, .. items.EmoteDatas];

        Assert.Equal(["Forest", "Office", "Party"], items.WorldDatas.Select(island => island.Name));
        Assert.Equal((12, 6, 9, 6), (items.AvatarDatas.Count, items.BombDatas.Count, items.EmblemDatas.Count,
            items.EmoteDatas.Count));
        Assert.Equal([0, 0, 0, 0], items.EmoteDatas[..4].Select(emote => emote.UnlockPrice));
        Assert.All(items.EmoteDatas[4..], emote => Assert.True(emote.UnlockPrice > 0));
        Assert.All(everything, item => Assert.Contains(items.WorldDatas, island => island.Id == item.UnlockWorldId));
        // The last enum value is None, which has no chest; every other type needs exactly one row.
        Assert.Equal(Enum.GetValues<ChestType>()[..^1].Order(), chests.Select(chest => chest.Type).Order());
        Assert.Equal(30, levels.Levels.Count);
        Assert.True(goals.Count >= 15);

        // The first match always drops a wooden chest: it opens within minutes, and its gold buys something at once.
        var wood = chests.Single(chest => chest.Type == ChestType.Wood);
        Assert.InRange(wood.WaitTimeSeconds, 1, 300);
        var forSale = everything.Where(item => item is { UnlockPrice: > 0, UnlockWorldId: WorldData.StartingId });
        // The cheapest item that costs anything in the starting world must be affordable from the
        // wooden chest alone.
        Assert.InRange(forSale.Min(item => item.UnlockPrice), 1, wood.RewardAmount);
        // Even five last places make a level, and one of the likeliest goals asks for no more than three matches.
        Assert.True(5 * levels.XpFromGame(16) >= levels.Levels[1].level);
        // The first weight is the one that applies to a goal not yet claimed.
        var likeliest = goals.Max(goal => goal.Weights[0]);
        Assert.Contains(goals, goal => goal is { Goal.Type: PlayerGoalType.PlayMatches, Goal.Amount: var amount }
            && amount <= 3 && goal.Weights[0] == likeliest);
    }

    /// <summary>
    /// Does nothing when the result is already there, which makes replaying the road harmless.
    /// Otherwise it acts once and then gives the game up to 15 seconds to show the result.
    /// </summary>
    static void Take(Client client, Step step)
    {
        if (step.IsDone(client))
            return;
        step.Act(client);
        CloseMenusUntil(client, () => step.IsDone(client));
    }

    static void Interrupt(Client client, Interruption interruption)
    {
        if (interruption == Interruption.None)
            return;
        // Gives the pending save time to go out before the crash.
        if (interruption == Interruption.CrashAfterTheSave)
            client.World.Run(2.6);
        if (interruption == Interruption.Quit)
            client.Quit();
        // A quit comes through here as well, so each interruption ends with a fresh launch that
        // has only saved data to go on.
        client.Crash();
        client.Launch().RunToMain();
    }

    static void WinAMatch(Client client)
    {
        client.EnterRoom().Game.Autojoin.StartGame();
        client.World.RunUntil(() => client.IsInMatch);
        // Must be set before the bots die, because their death ends the match and the coins become
        // the gold reward.
        client.Character.Coins.Value = Coins;
        client.Find<MatchDebugManager>().KillBots();
        client.World.RunUntil(() => client.Game.LocalEndRank.HasValue);
        Assert.Equal(ChestType.Wood, Chest(client).Type.Value);
        // The rewards are still waiting as unseen incomes and reach the player only later in the
        // lobby.
        Assert.Equal((0, 0), (client.Player.Gold.Value, client.Player.Experience.Value));
    }

    /// <summary>
    /// Returns with the popup after the ad still open; Take closes it while it waits for the step's
    /// result.
    /// </summary>
    static void WatchAd(Client client, Menu offer, Action<KetraAdManager> show)
    {
        // Right after the match the client is still in the arena, but after a relaunch it is
        // already in the lobby.
        if (client.SceneName != SceneNames.Main)
            client.LeaveMatch();
        var menu = client.Get<UIState>().MenuOpen;
        client.World.RunUntil(() => menu.Value == offer && client.Get<AdService>().AdReady.Value);
        show(client.Find<KetraAdManager>());
        client.World.RunUntil(() => menu.Value == Menu.AdWatchedPopup);
    }

    static void DoubleRewards(Client client) => WatchAd(client, Menu.DoubleRewardsPopup, ads => ads.ShowDoubleXpAd());

    static void StartChest(Client client)
    {
        CloseMenusUntil(client, () => client.Get<ChestRunner>().ChestRunners[0].CanStartUnlocking.Value);
        Slot(client).StartUnlocking();
        client.Find<ChestOpeningManager>().StartOpening();
    }

    static void SpeedChestUp(Client client)
    {
        // Has to come first, as WatchAd waits for the skip popup to be open.
        Slot(client).SpeedUp();
        WatchAd(client, Menu.ChestSkipPopup, ads => ads.ShowChestSkipAd());
    }

    /// <summary>
    /// Matches the Cooldown of 1 hour in Goals. Only the clock moves here; the goal is replaced in
    /// the frames that Take runs afterwards.
    /// </summary>
    static void SitOutCooldown(Client client) => client.World.Clock.Skip(TimeSpan.FromHours(1));

    static void Wait(Client client) => client.World.Step();

    /// <summary>
    /// Closes whatever menu is open on each pass, since popups would otherwise hold up the lobby.
    /// The result is checked first, so a menu stays open once it is reached.
    /// </summary>
    static void CloseMenusUntil(Client client, Func<bool> isDone) => client.World.RunUntil(() =>
    {
        if (!isDone())
            client.Get<UIState>().MenuOpen.Value = Menu.None;
        return isDone();
    }, maxSeconds: 15);

    static ChestState Chest(Client client) => client.Player.Chests[0];

    /// <summary>
    /// An empty slot looks the same, so this means opened only after the match has dropped its
    /// chest.
    /// </summary>
    static bool IsOpened(Client client) => Chest(client).Type.Value == ChestType.None;

    static ChestManager Slot(Client client)
    {
        client.World.Step();
        return client.Find<ChestManager>();
    }

    /// <summary>
    /// Adds granted and waiting XP, so the sum does not change when an income is paid out. It is 20
    /// after the win and 40 after the ad.
    /// </summary>
    static long XpWon(Client client) => client.Player.Experience.Value + client.Player.UnseenIncomes
        .Where(income => income.Source == IncomeSource.XpFromBattle).Sum(income => income.Amount.Value);
}

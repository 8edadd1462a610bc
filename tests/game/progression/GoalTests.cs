/*
 * Checks how goals are read from their table, drawn, counted and claimed. Most tests build a small
 * table with Row and Table and open a lobby without views on it, so progress changes only through
 * what the test does to the player or the event streams. ReloadLobby is used where goals must be
 * dropped, drawn or resumed as on entering the lobby. Goals are identified by their position in
 * the table, counted from 1.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Match;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Tests.Progression;

/// <summary>Reading, drawing, tracking and claiming goals.</summary>
public sealed class GoalTests
{
    [Fact]
    public void The_shipped_goals_cover_every_kind_and_have_their_texts_and_pictures()
    {
        using var world = new World();
        var client = world.OpenBareLobby();
        var goals = PlayerGoalParser.ParseGoals().Values;

        // The first enum value is left out. A new kind of goal fails here until the shipped table
        // has a row for it.
        Assert.Equal(Enum.GetValues<PlayerGoalType>()[1..], goals.Select(row => row.Goal.Type).Distinct().Order());
        Assert.All(goals, row =>
        {
            Assert.True(row.IsUsable);
            Assert.NotEmpty(client.Get<LocalizationService>().Text(row.Description));
            Assert.NotNull(client.App.Resources.Load<Template>(row.Image));
        });
    }

    /// <summary>
    /// Each case spoils one column of row 1: a missing, repeated or miscased parameter, a number in
    /// place of a name, a reward without an amount, or a weight that is no number.
    /// </summary>
    [Theory]
    [InlineData("CollectPowerUps?amount=3", "AddToGold=5", "1")]
    [InlineData("OpenChest?type=gold", "AddToGold=5", "1")]
    [InlineData("GetKills?amount=1&amount=2", "AddToGold=5", "1")]
    [InlineData("None", "AddToGold=5", "1")]
    [InlineData("GetKills", "AddToGold", "1")]
    [InlineData("GetKills", "AddToGold=5", "1,x")]
    [InlineData("OpenChest?type=0", "AddToGold=5", "1")]
    [InlineData("CollectPowerUps?type=9", "AddToGold=5", "1")]
    [InlineData("3?type=Coin", "AddToGold=5", "1")]
    [InlineData("GetKills", "1=50", "1")]
    public void An_unreadable_row_is_logged_never_drawn_and_dropped_from_the_save(string goal, string reward, string weights)
    {
        using var world = new World();
        var client = world.OpenBareLobby(Table(Row(goal, weights, reward), Row("PlayMatches")));
        // State 1 points to the unreadable row and state 99 to no row at all. Both must go on
        // reload, leaving the goal of the readable row 2.
        client.Player.Goals.AddRange(new PlayerGoalState { Id = 1 }, new PlayerGoalState { Id = 99 });

        client.ReloadLobby();

        Assert.Equal([2], client.Player.Goals.Select(state => state.Id));
        Assert.Contains(client.Log, entry => entry.Text.StartsWith("Goal 1 has an unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_kind_counts_its_own_source_from_the_moment_it_is_drawn_and_stops_at_its_target()
    {
        (string Goal, int Progress)[] expected =
        [
            ("PlayMatches?amount=9", 1), ("WinMatches?amount=9", 1), ("GetKills?amount=9", 4),
            ("CollectPowerUps?type=Any&amount=9", 2), ("CollectPowerUps?type=Bomb&amount=9", 1),
            ("CollectCoins?amount=100", -60), ("CollectCoins?amount=2E1", 20), ("DestroySoftWalls?amount=9", 3),
            ("GainXp?amount=500", 70), ("GainLevel?amount=9", 2), ("OpenChest?type=Gold&amount=9", 0),
            ("OpenChest?type=Silver&amount=9", 1), ("UiEvent?type=CreditsButtonPressed", 1),
        ];
        using var world = new World();
        // As many goals as rows, so that every row is drawn and can be checked in one pass.
        world.Server.SetSetting("NumberOfGoals", expected.Length);
        var client = world.OpenBareLobby(Table([.. expected.Select(row => Row(row.Goal))]));
        var player = client.Player;
        (player.Gold.Value, player.LifetimeKills.Value) = (500, 7);
        // The goals drawn on opening are thrown away, so the new ones start from 500 gold and 7
        // kills. If they counted totals instead of changes, those amounts would show up in the
        // results.
        player.Goals.Clear();
        client.ReloadLobby();
        var (events, chests) = (client.Get<PlayerGoalEvents>(), client.Get<ChestRunner>());

        // Three matches in one change count as one, whereas the four kills below count as four.
        player.LifetimeMatches.Value += 3;
        player.LifetimeWins.Value++;
        player.LifetimeKills.Value += 4;
        // Coins count net: +40 - 100 gives -60. The goal with the target 2E1, which is 20, is
        // complete after the +40 and keeps its 20 despite the spending.
        player.Gold.Value += 40;
        player.Gold.Value -= 100;
        player.Experience.Value += 70;
        events.CollectedPowerUp.OnNext(CollectibleType.Bomb);
        events.CollectedPowerUp.OnNext(CollectibleType.Coin);
        events.DestroyedSoftWall.OnNext(3);
        events.UiEvents.OnNext(PlayerGoalUiEventType.CreditsButtonPressed);
        chests.GiveReward(chests.GiveChest(ChestType.Silver)!);

        // Goals are drawn in random order, so they are sorted by Id to line up with the expected
        // rows.
        Assert.Equal(
            expected.Select(row => row.Progress),
            player.Goals.OrderBy(state => state.Id).Select(state => state.CurrentAmount.Value.ToInt()));
    }

    [Fact]
    public void An_income_that_is_granted_while_the_lobby_loads_counts()
    {
        using var world = new World();
        var client = world.OpenBareLobby(Table(Row("GainXp?amount=50")));
        // Added while the goal is already active, so the reload both grants the 20 XP and resumes
        // the goal. Counting must begin before the grant, or the goal would stay at 0.
        client.Player.UnseenIncomes.Add(new() { Source = IncomeSource.XpFromBattle, Amount = { Value = 20 } });

        client.ReloadLobby();

        Assert.Equal((20, 20), (client.Player.Experience.Value, client.Player.Goals[0].CurrentAmount.Value.ToInt()));
    }

    [Fact]
    public void A_goal_pays_once_and_its_second_weight_applies_from_the_second_claim()
    {
        using var world = new World();
        world.Server.SetSetting("NumberOfGoals", 1);
        // The weight is 5 until the goal has been claimed and -1 afterwards, which rules it out of
        // the draw.
        var client = world.OpenBareLobby(Table(Row("PlayMatches", weights: "5,-1")));
        var runner = client.Get<PlayerGoalRunner>();
        var badge = runner.UnseenOrCompletedGoal.Recorded();
        var goal = runner.ActiveGoals[0];

        goal.State.Seen.Value = true;
        client.Player.LifetimeMatches.Value++;
        runner.Claim(goal);
        runner.Claim(goal);
        // On while the goal is unseen, off once seen, on again when the match completes it and off
        // when it is claimed. The second claim changes neither this nor the gold.
        Assert.Equal([true, false, true, false], badge);
        Assert.Equal(50, client.Player.Gold.Value);
        Assert.Equal(client.Get<ServerTimeService>().NowTicks() + 24 * TimeSpan.TicksPerHour, goal.State.Cooldown);

        // Replacing does not bring the same goal straight back, and the table has no other. Only
        // the separate draw that follows returns it.
        runner.ReplaceGoal(goal);
        Assert.Empty(runner.ActiveGoals);
        runner.CreateNewRandomGoal();
        runner.Claim(runner.ActiveGoals[0]);
        runner.ReplaceGoal(runner.ActiveGoals[0]);
        // The second claim has switched the goal to its weight of -1, so this draw finds nothing.
        runner.CreateNewRandomGoal();
        Assert.Empty(client.Player.Goals);
    }

    /// <summary>
    /// Leaves out the Id, which Table puts in front. The 24 is the cooldown in hours.
    /// </summary>
    static string Row(string goal, string weights = "1", string reward = "AddToGold=50") =>
        $"{goal}\t{reward}\ttext\timage\t24\t{weights}";

    /// <summary>
    /// The first line is skipped as a header, and Ids follow the order of the arguments from 1.
    /// </summary>
    static (string, string) Table(params string[] rows) =>
        ("player_goals", "Header\n" + string.Concat(rows.Select((row, i) => $"{i + 1}\t{row}\n")));
}

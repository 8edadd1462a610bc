/*
 * Checks the chest rules in a lobby that has the services but no views, so a chest moves on only
 * when a test tells it to. Each test builds its own World and hands OpenBareLobby the tables it
 * needs, tab-separated as the server would deliver them. Tests of unlocking and paying get their
 * chest through Give, then advance simulated time to just before and just after a limit. The
 * remaining tests ask the drop and content services directly and read the log for refused tables.
 */
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Tests.Progression;

/// <summary>Dropping, unlocking and opening chests.</summary>
public sealed class ChestTests
{
    /// <summary>
    /// Waits are in seconds: Wood unlocks after 10 and pays 30 gold, Gold after 3600 and pays 120.
    /// </summary>
    static readonly (string, string) Chests = ("chests", "Type\tWait\tGold\nWood\t10\t30\nGold\t3600\t120\n");

    [Fact]
    public void Chests_drop_by_the_weights_of_the_end_rank_but_the_first_is_always_wooden()
    {
        using var world = new World();
        // The x gives silver no weight, so rank 1 draws gold to bronze at 1 to 3.
        var client = world.OpenBareLobby(("match_rewards", "Rank\tG\tS\tB\n1\t1\tx\t3\n2\t0\t0\t0\n"));
        var chests = client.Get<ChestRunner>();

        // Position 16 has no row in the table, so the wooden chest can only come from the rule for
        // the first match.
        client.Player.LifetimeMatches.Value = 1;
        Assert.Equal(ChestType.Wood, chests.RandomChestForPosition(16));

        client.Player.LifetimeMatches.Value = 2;
        var drops = Enumerable.Range(0, 1000).CountBy(_ => chests.RandomChestForPosition(1)).ToDictionary();
        // Gold is expected 250 times in 1000; the range leaves room for chance.
        Assert.InRange(drops[ChestType.Gold], 200, 300);
        Assert.Equal(1000, drops[ChestType.Gold] + drops[ChestType.Bronze]);
        // Rank 2 has only zero weights, and ranks 0 and 3 have no row.
        Assert.All([0, 2, 3], rank => Assert.Equal(ChestType.None, chests.RandomChestForPosition(rank)));
    }

    [Fact]
    public void A_fifth_chest_is_lost_without_a_save()
    {
        using var world = new World();
        var client = world.OpenBareLobby();
        var chests = client.Get<ChestRunner>();

        Assert.All(client.Player.Chests, slot => Assert.Same(slot, chests.GiveChest(ChestType.Bronze)));
        // Cleared after the slots are filled, so that a save made for the refused chest would show
        // up here.
        client.Player.LastSavedBy = "";

        Assert.Null(chests.GiveChest(ChestType.Gold));
        Assert.Equal("", client.Player.LastSavedBy);
    }

    [Fact]
    public void One_chest_unlocks_at_a_time_and_a_finished_one_cannot_be_started_again()
    {
        using var world = new World();
        var client = world.OpenBareLobby(Chests);
        var (first, second) = (Give(client, ChestType.Wood), Give(client, ChestType.Gold));
        var (unlocked, shown) = (first.IsUnlocked.Recorded(), first.TimeLeftVisual.Recorded());

        first.StartUnlocking();
        second.StartUnlocking();
        world.Run(9.5);
        Assert.Equal(-1, second.chest.UnlockTime.Value);
        Assert.Equal([false], unlocked);
        // The recording starts with the value at subscription, hence the 0s before the countdown.
        Assert.Equal(["0s", "10s", "9s"], shown[..3]);

        world.Run(1);
        Assert.Equal([false, true], unlocked);
        Assert.True(second.CanStartUnlocking.Value);

        // A restart would lock the chest again and add a false to the recording.
        first.StartUnlocking();
        Assert.Equal([false, true], unlocked);
    }

    [Fact]
    public void Setting_the_device_clock_forward_unlocks_nothing()
    {
        using var world = new World();
        var client = world.OpenBareLobby(Chests);
        var (slot, clock) = (Give(client, ChestType.Gold), client.Get<ServerTimeService>());
        var unlocked = slot.IsUnlocked.Recorded();
        slot.StartUnlocking();
        var trueTime = clock.NowTicks();

        // The connection is cut before the clock jumps, so the server cannot correct the time. The
        // skip of two hours exceeds the gold chest's wait of one.
        client.Web.IsCut = true;
        client.Minimise(1);
        world.Clock.Skip(TimeSpan.FromHours(2));
        world.Run(2);
        clock.DebugSetTime(trueTime);

        Assert.Equal([false], unlocked);
        Assert.True(slot.IsUnlocking.Value);
    }

    [Fact]
    public void An_opened_chest_pays_once_after_ten_seconds()
    {
        using var world = new World();
        var client = world.OpenBareLobby(Chests);
        var slot = Give(client, ChestType.Gold);

        slot.GiveRewards();
        slot.GiveRewards();
        world.Run(9.9);
        // The slot is emptied at once while the gold is still on its way, which is why the second
        // call finds nothing to pay.
        Assert.Equal((0, ChestType.None), (client.Player.Gold.Value, slot.chest.Type.Value));

        world.Run(0.2);
        Assert.Equal(120, client.Player.Gold.Value);
        Assert.Empty(client.Player.UnseenIncomes);
    }

    [Fact]
    public void A_fetched_chest_table_that_numbers_a_type_gives_way_to_the_shipped_one()
    {
        using var world = new World();
        var client = world.OpenBareLobby(("chests", "Type\tWait\tGold\n2\t10\t30\nGold\t60\t5\n"));

        // One bad type discards the whole table: the valid Gold row, with its wait of 60, goes
        // too.
        Assert.Contains(client.Log, entry => entry.Text.Contains("Dropping the cached Config/chests"));
        Assert.Equal(
            [ChestType.Wood, ChestType.Bronze, ChestType.Silver, ChestType.Gold],
            MatchRewardsParser.parseChestData().Select(chest => chest.Type));
    }

    [Fact]
    public void Varied_chest_contents_are_drawn_by_weight()
    {
        using var world = new World();
        var client = world.OpenBareLobby(("chest_rewards_Gold", "-\nAddToGold\tp\ti\t5\t0\nAddToXp\tp\ti\t7\t2\n"));

        // The last column is the weight. With 0 against 2 only the second row can be drawn, so a
        // single draw is enough.
        Assert.Equal(
            new ChestRewardData(RewardType.AddToXp, "p", "i", 7, 2),
            new ChestRewardService(client.App).RandomReward(ChestType.Gold));
    }

    [Fact]
    public void A_chest_content_table_that_numbers_a_reward_type_is_refused()
    {
        using var world = new World();
        var client = world.OpenBareLobby(("chest_rewards_Gold", "-\n1\tp\ti\t5\t1\n"));

        Assert.Throws<SystemException>(() => new ChestRewardService(client.App).Rewards(ChestType.Gold));
        Assert.Contains(client.Log, entry =>
            entry.Text.Contains("Dropping the cached Config/chest_rewards_Gold: Exception during converting col 0:\"1\"",
                StringComparison.Ordinal));
    }

    /// <summary>
    /// Needs a free slot, since GiveChest returns null when all are taken. The runner is matched by
    /// reference to the slot, not by type, so two chests of one type stay distinct.
    /// </summary>
    static SingleChestRunner Give(Client client, ChestType type)
    {
        var chests = client.Get<ChestRunner>();
        var slot = chests.GiveChest(type)!;
        slot.HasSeen.Value = true;
        return chests.ChestRunners.Single(runner => runner.chest == slot);
    }
}

/*
 * Compares the lobby's text on chests with the chest the reward logic really draws. The expected
 * text changes with the number of matches played, the state of the chest slots and the reward
 * table. Each change to the player is followed by a step, so that the label can catch up before it
 * is read.
 */
using Ketra.Game.Progression;

namespace Ketra.Tests.Frontend;

/// <summary>The lobby's word on how a chest is won, held against what the drop actually does.</summary>
public sealed class ChestHintTests
{
    [Fact]
    public void The_hint_names_the_finish_that_the_table_pays_with_a_chest()
    {
        using var world = new World();
        var client = world.LaunchToMain();
        var chests = client.Get<ChestRunner>();
        Assert.Equal(["Your first match wins one, any rank"], client.Texts("ChestHint"));

        // With matches behind the player, the promise for the first one no longer applies and the
        // table decides.
        client.Player.LifetimeMatches.Value = 3;
        world.Step();

        Assert.Equal(["Finish in the top 12 to win one"], client.Texts("ChestHint"));
        // Ties the number in the text to the draw itself: each rank up to 12 must yield some chest
        // and 13 none. If the shipped table changes, the hint and these ranks have to move
        // together.
        Assert.All(Enumerable.Range(1, 12), rank => Assert.NotEqual(ChestType.None, chests.RandomChestForPosition(rank)));
        Assert.Equal(ChestType.None, chests.RandomChestForPosition(13));

        // With no slot free the rank no longer matters, so this text takes precedence over the one
        // about finishing.
        foreach (var slot in client.Player.Chests)
            slot.Type.Value = ChestType.Bronze;
        world.Step();
        Assert.Equal(["All full: open one to make room"], client.Texts("ChestHint"));
    }

    [Fact]
    public void A_table_that_pays_every_rank_is_told_as_such()
    {
        using var world = new World();
        // Gives each of the 16 ranks a row such as "1, 0, 0, 1": no gold, no silver, one bronze.
        // The table is set before the launch so that the client starts with it.
        var everyRank = string.Concat(Enumerable.Range(1, 16).Select(rank => $"{rank}\t0\t0\t1\n"));
        world.Server.SetTable("match_rewards", "Rank\tGold\tSilver\tBronze\n" + everyRank);
        var client = world.LaunchToMain();
        client.Player.LifetimeMatches.Value = 3;
        world.Step();

        Assert.Equal(["Every match drops one in a free slot"], client.Texts("ChestHint"));
    }
}

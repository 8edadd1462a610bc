/*
 * Cuts, delays or closes a client's line during a match and checks that health, ranks, gold and
 * bombs come out right afterwards. What happens on the cut line is known to that client alone
 * until it is back. Most tests therefore act during the cut, let ComeBack wait for the client to
 * leave and return, and compare its state with another client's or with a recorded history.
 */
using Ketra.Game.Match;

namespace Ketra.Tests.Match;

/// <summary>A client takes ten seconds to notice that its line is dead, and plays on meanwhile.</summary>
public sealed class DeadLineTests
{
    [Fact]
    public void Hits_taken_on_a_dead_line_are_not_undone_by_the_rejoin()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();

        // Longer than the ten seconds, so the guest drops out of the room and has to rejoin with
        // the hit already taken.
        guest.Line.Cut(seconds: 12);
        guest.Hurt(34);
        ComeBack(guest);

        Assert.Equal((66, 66), (guest.Character.Health.Value, host.ViewOf(guest).Health.Value));
    }

    [Fact]
    public void A_player_who_is_back_before_the_master_has_heard_of_the_drop_is_not_healed_by_it()
    {
        using var world = new World();
        var players = world.StartMatch(3, idleBots: true);
        var (host, guest, witness) = (players[0], players[1], players[2]);
        var health = witness.Record(witness.ViewOf(guest).Health);

        // With the host's line slowed, the guest can be back before the host learns that it was
        // gone. The witness would record a third value if its health were reset in between.
        host.Line.Delay = 0.3;
        guest.Line.Cut(seconds: 0.05);
        guest.Hurt(34);
        guest.Do(guest.App.Network.Disconnect);
        ComeBack(guest);

        Assert.Equal([100, 66], health);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Whoever_dies_on_a_dead_line_goes_back_for_the_rank_that_the_room_gives(int victim)
    {
        using var world = new World();
        var players = world.StartMatch(2, idleBots: true);
        var (cutOff, other) = (players[victim], players[1 - victim]);

        cutOff.Line.Cut(seconds: 12);
        cutOff.Hurt(100);
        world.Run(7);
        // These bots die after the player did on its own board, but before the room hears of that
        // death.
        other.KillBots(sparing: 4);
        ComeBack(cutOff);

        // The other player and the four spared bots make five survivors, so the room's rank is 6.
        Assert.Equal((6, 6), (cutOff.Game.LocalEndRank.Value, other.ViewOf(cutOff).EndRank.Value));
        Assert.Equal(1, cutOff.Player.LifetimeMatches.Value);
    }

    [Fact]
    public void A_pickup_that_a_cut_off_master_walks_into_is_left_for_the_others()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        host.Drop(CollectibleType.Coin, 12, 11);
        world.Run(1);

        host.Line.Cut(seconds: 12);
        host.MoveTo(12, 11);
        // The host has walked over the coin on its own board, but the room has not heard of it, so
        // the coin is still there for the guest.
        world.Run(6);
        guest.MoveTo(12, 11);
        ComeBack(host);

        Assert.Equal((0, 1), (host.Game.LocalGold.Value, guest.Game.LocalGold.Value));
    }

    // The drops made while the line was cut come all at once when it clears; the positions sent meanwhile never do.
    [Fact]
    public void A_player_whose_line_clears_takes_the_drops_a_bot_made_far_from_where_it_was_last_seen()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        var bot = host.Bots[0];
        host.Place(bot, 1, 1);
        world.Run(1);

        // Short of ten seconds, so the guest stays in the room and receives the held calls when
        // the line clears.
        guest.Line.Cut(seconds: 6.6);
        // Moves the bot by one frame's distance at its base speed, so that it really covers the
        // way instead of jumping.
        for (var x = 1f; x < 15; x += bot.BaseSpeed * GameTime.DeltaTime)
        {
            host.Place(bot, x, 1);
            world.Step();
        }
        // The steps need not end exactly on 15, so the bot is put on the cell before it drops.
        host.Place(bot, 15, 1);
        host.Do(host.BodyOf(bot).Require<DropBombBehaviour>().DropBomb);
        world.RunUntil(() => !guest.Line.IsCut);
        world.Run(0.5);

        Assert.True(guest.Has(EntityType.Bomb, 15, 1));
        Assert.DoesNotContain(guest.Log, line => line.Text.StartsWith("Ignored the call", StringComparison.Ordinal));
    }

    [Fact]
    public void A_deposed_master_does_not_see_its_bots_healed_when_the_line_clears()
    {
        using var world = new World();
        var (host, _) = world.StartMatchForTwo();
        var health = host.Record(host.Bots[0].Health);

        host.Line.Delay = 0.1;
        host.Line.Cut(seconds: 8);
        host.Do(() => host.Bots[0].TakeDamages.OnNext(new(34, null)));
        ComeBack(host);

        // The whole history is compared, so a healing that lasted a single frame would show as a
        // third value.
        Assert.Equal([100, 66], health);
    }

    [Fact]
    public void Dropping_out_in_the_frame_of_the_rank_does_not_pay_it_twice()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        guest.App.SetPaused(true);
        world.Run(1);
        host.Do(() => host.ViewOf(guest).TakeDamages.OnNext(new(100, null)));
        world.Run(1);
        guest.App.SetPaused(false);
        // Stops in the frame in which the match is counted, so that minimising falls right into
        // it.
        world.RunUntil(() => guest.Player.LifetimeMatches.Value > 0);

        guest.Minimise(seconds: 1);
        world.Run(5);

        Assert.Equal(("Main", 1), (guest.SceneName, guest.Player.LifetimeMatches.Value));
    }

    static void ComeBack(Client client)
    {
        // A client on a dead line still takes itself to be in the match. Without waiting for it to
        // leave first, the next wait could end at once, before any rejoin.
        client.World.RunUntil(() => !client.IsInRoom);
        client.World.RunUntil(() => client.IsInMatch);
        client.World.Run(2);
    }
}

/*
 * Checks how a match is decided and what it leaves behind: ranks, winner, kills, gold, the kill
 * feed and the camera's target after a death. The tests force an outcome by dealing damage,
 * setting health or killing bots, then compare the clients with each other or with expected
 * values. Ranks count down from the number of characters, so the first of sixteen to fall gets 16
 * and the winner 1. The order of hits within one frame matters in several tests.
 */
using Ketra.Game.Match;
using static Ketra.Game.Match.GameController;

namespace Ketra.Tests.Match;

public sealed class OutcomeTests
{
    [Fact]
    public void Two_players_on_poor_lines_see_the_same_match_to_its_end()
    {
        using var world = new World(seed: 3);
        var players = world.StartMatch(2, MatchScenes.Small);
        var (host, guest) = (players[0], players[1]);
        // The lines turn bad only after the start, so both clients begin the match from the same
        // state.
        players.ForEach(player => (player.Line.Delay, player.Line.Jitter, player.Line.Loss) = (0.08, 0.04, 0.05));
        guest.DropBomb();

        world.RunUntil(() => players.TrueForAll(player => player.Game.State.Value == GameState.Completed), maxSeconds: 200);
        // Three more seconds let late messages arrive before the two clients are compared.
        world.Run(3);

        Assert.Equal(host.Game.WinnerId.Value, guest.Game.WinnerId.Value);
        Assert.Equal(1, guest.Game.Winner.Value!.EndRank.Value);
        Assert.Equal(host.Map(EntityType.Wall), guest.Map(EntityType.Wall));
        Assert.Equal(host.Characters.Select(Standing), guest.Characters.Select(Standing));
        // Zero stands for a character without a rank, and at the end none may be left with it.
        Assert.DoesNotContain(host.Characters, character => character.EndRank.Value == 0);

        players.ForEach(player => player.LeaveMatch());
        // A seat can be kept for 100 seconds, so the limit lies just beyond that.
        world.RunUntil(() => world.Relay.RoomCount == 0, maxSeconds: 110);

        static (int, int, int) Standing(CharacterData character) =>
            (character.Health.Value, character.EndRank.Value, character.KillCount.Value);
    }

    [Fact]
    public void Those_who_fall_together_share_a_rank_but_of_the_last_two_the_second_wins()
    {
        using var world = new World();
        var player = world.StartMatch(1, idleBots: true)[0];
        var lastBot = player.Bots[0];
        player.KillBots(sparing: 1);
        world.Step(3);

        // Both fall without a frame between, and the order of these two calls decides: the bot
        // goes first and gets rank 2, the player second and wins. The fourteen bots killed earlier
        // fell with two still standing, so they share rank 3.
        player.Do(() => lastBot.TakeDamages.OnNext(new(100, null)));
        player.Hurt(100);
        world.Step(5);

        Assert.Equal([1, 2, .. Enumerable.Repeat(3, 14)], player.Characters.Select(character => character.EndRank.Value));
        Assert.Same(player.Character, player.Game.Winner.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_winning_kill_is_counted_before_the_rank_pays_out(bool winnerIsMaster)
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        var (winner, loser) = winnerIsMaster ? (host, guest) : (guest, host);
        // Reads the gold at the instant the rank arrives. A kill counted afterwards would be
        // missing from the recorded sum.
        var goldAtRank = winner.Record(winner.Game.LocalEndRank.Select(_ => winner.Game.LocalTotalGold.Value));
        host.KillBots();
        // The loser keeps 30 health against the winner's 100, so the bomb dropped beside it kills
        // the loser while the winner outlives the blast.
        loser.Hurt(70);
        loser.MoveTo(12, 11);
        winner.MoveTo(13, 11);

        winner.DropBomb();
        world.Run(5);

        Assert.Equal([5], goldAtRank);
        Assert.Equal((1, 2), (winner.Game.LocalEndRank.Value, loser.Game.LocalEndRank.Value));
    }

    // A master that ranks itself applies the rank only once the room has it, and streams none until then.
    [Fact]
    public void A_rank_once_shown_stays_while_its_controller_streams_none_yet()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        // The slow line stretches the time between the host's death and its rank, during which the
        // guest could be streamed no rank.
        host.Line.Delay = 0.8;
        world.Run(2);
        var ranks = guest.Record(guest.ViewOf(host).EndRank);

        host.Hurt(100);
        world.Run(4);

        // The recording starts with the current 0, so exactly one change may follow; a fall back
        // to 0 would add an entry.
        Assert.Equal([0, 16], ranks);
        Assert.Equal(16, host.Game.LocalEndRank.Value);
    }

    [Fact]
    public void A_match_that_nobody_survives_still_ends_and_ranks_the_player()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        host.KillBots(sparing: 1);
        host.Hurt(100);
        world.Run(1);

        // The room loses its master just before the last deaths, so the guest has to bring the
        // match to its end without the host.
        host.Crash();
        guest.Hurt(100);
        guest.KillBots();
        world.RunUntil(() => guest.Game.LocalEndRank.HasValue);

        Assert.Equal(GameState.Completed, guest.Game.State.Value);
        Assert.Null(guest.Game.Winner.Value);
    }

    [Fact]
    public void The_feed_names_the_last_hit_of_each_death_for_five_seconds()
    {
        using var world = new World();
        var player = world.StartMatch(1, idleBots: true)[0];
        var (bots, lava) = (player.Bots, player.Find<OutsidePlayAreaDamage>());
        List<string> Feed() =>
            [.. player.Find<KillLogController>().Object.GetComponentsInChildren<UiText>().Select(line => line.Text)];

        // Five ways to fall. Bot 2 is hit by the player and then by lava, so lava gets the line
        // and the player's kills stay at 1. Bot 1 hits itself and earns no kill. Bot 3 loses its
        // health without a hit and gets no line.
        player.Do(() =>
        {
            bots[0].TakeDamages.OnNext(new(100, player.Character));
            bots[1].TakeDamages.OnNext(new(100, bots[1]));
            bots[2].TakeDamages.OnNext(new(100, player.Character));
            bots[2].TakeDamages.OnNext(new(10, lava));
            bots[3].Health.Value = 0;
        });
        world.Step(2);
        // Moving bot 4 into this object removes it with no attacker, hence the plain "is out".
        player.Do(() => player.BodyOf(bots[4]).Transform.Position = player.Find<DestroyOthersOnEnter>().Transform.Position);
        world.Step(3);

        string[] lines =
            [$"{player.Character} blew up {bots[0]}", $"{bots[1]} forgot to run",
                $"{bots[2]} took a lava bath", $"{bots[4]} is out"];
        Assert.Equal(lines, Feed());
        Assert.Equal((1, 0), (player.Character.KillCount.Value, bots[1].KillCount.Value));
        world.Run(5.1);
        Assert.Empty(Feed());
    }

    [Fact]
    public void The_camera_passes_from_the_fallen_to_their_last_attacker_and_at_last_to_the_winner()
    {
        using var world = new World();
        var player = world.StartMatch(1, idleBots: true)[0];
        var bots = player.Bots;
        var followed = player.Record(player.Get<SpectatorRunner>().TargetPlayer);

        // The lava deals the final blow but is no character to follow, so the camera goes to the
        // last character that struck, bot 5.
        player.Hurt(10, bots[5]);
        player.Hurt(90, player.Find<OutsidePlayAreaDamage>());
        // The camera stays with the fallen for about 3.5 s: at 3.4 it hasn't moved, at 3.6 it has.
        world.Run(3.4);
        Assert.Equal([player.Character], followed);

        world.Run(0.2);
        // Bot 5 falls by its own hand, which leaves no other attacker to follow, so the camera
        // turns to bot 0, the first still alive.
        player.Do(() => bots[5].TakeDamages.OnNext(new(100, bots[5])));
        world.Run(3.6);
        // With one bot left the match has its winner, and the camera passes to it at once, with no
        // frame run in between.
        player.Do(() => bots[..^1].ForEach(bot => bot.Health.Value = 0));

        Assert.Equal([player.Character, bots[5], bots[0], bots[^1]], followed);
    }
}

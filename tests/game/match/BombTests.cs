/*
 * Plays simulated matches and checks what bombs, lava and hits do to boards, health and sounds. A
 * test places its characters, drops bombs and then runs the world past the fuse of 3.1 seconds
 * before it looks. Every client keeps its own board, so the tests with two players delay the
 * guest's line or flood the host with calls, and then compare what both of them hold.
 */
using Ketra.Game.Audio;
using Ketra.Game.Foundation;
using Ketra.Game.Match;
using Ketra.Game.Progression;
using Ketra.Rooms;

namespace Ketra.Tests.Match;

public sealed class BombTests
{
    [Fact]
    public void Flames_run_their_length_break_the_first_crate_and_stop_at_stone()
    {
        using var world = new World();
        var player = world.StartMatch(1, MatchScenes.Large, idleBots: true)[0];
        var broken = player.Record(player.Get<PlayerGoalEvents>().DestroyedSoftWall);
        player.Character.Fire.Value = 3;
        player.MoveTo(2, 1);

        player.DropBomb();
        // One bomb is out already, so this drop is turned down and answered with the sound for
        // having none left.
        player.DropBomb();
        // Just past the fuse of 3.1 seconds, while the flames still burn; a second later they must
        // be gone.
        world.Run(3.2);

        var flames = player.Get<ObjectPoolManager>().GetPool(player.Character.BombExplosion).Object;
        IVector2[] Burning() =>
            [.. flames.Children.ToArray().Where(flame => flame.ActiveSelf)
                .Select(flame => flame.Transform.Position.to2DInt())];
        // The comparison keeps the order: centre, right, left. To the right the flame ends in the
        // crate at (3, 1), so the crate at (4, 1) survives although a fire of 3 would reach it.
        Assert.Equal([new(2, 1), new(3, 1), new(1, 1)], Burning());
        Assert.Equal((false, true), (player.Has(EntityType.SoftWall, 3, 1), player.Has(EntityType.SoftWall, 4, 1)));
        Assert.Equal([1], broken);
        // The player stood in its own blast and lost 34 of 100.
        Assert.Equal((66, 1, 1),
            (player.Character.Health.Value, player.Game.LocalDroppedBombs.Value, player.Heard(EVENTS.BATTLE_BOMB_OUTOF)));

        world.Run(1);
        Assert.Empty(Burning());
    }

    [Fact]
    public void A_bomb_goes_off_at_one_time_everywhere_and_sets_off_the_next()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        guest.Line.Delay = 0.3;
        host.MoveTo(12, 11);
        guest.MoveTo(13, 11);

        host.DropBomb();
        var dropped = host.Game.gameTime();
        // The guest's bomb lies beside the first and is dropped 1.5 seconds later, so its own fuse
        // would end at about 4.6. The first blast sets it off at 3.3 instead.
        world.Run(1.5);
        guest.DropBomb();
        // Own and foreign bombs sound different, so both counts are added to catch either blast on
        // both clients. Skip(1) drops the count that is reported on subscribing, which leaves one
        // time for each change.
        var blasts = new[] { host, guest }.Select(client => client.Record(Observable.Defer(() =>
            Frames.EveryValueChanged(() => client.Heard(EVENTS.BATTLE_EXPLOSION_BASIC)
                + client.Heard(EVENTS.BATTLE_EXPLOSION_BASIC_OWN))
                .Skip(1).Select(_ => client.Game.gameTime() - dropped)))).ToList();
        world.Run(4);

        Assert.All(blasts, times => Assert.Equal([3.1f, 3.3f], times, (a, b) => MathF.Abs(a - b) < 0.06f));
        // Both players stand within reach of both bombs: 100 - 34 - 34 = 32.
        Assert.Equal((32, 32), (guest.ViewOf(host).Health.Value, host.ViewOf(guest).Health.Value));
    }

    // On the dropper's board the second bomb lay in the first one's blast and went off with it. A client that hears of
    // it only after that blast has to set it off too, or it would count a bomb that its dropper no longer has.
    [Fact]
    public void A_bomb_heard_of_after_a_blast_crossed_its_cell_goes_off_with_that_blast_everywhere()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        // The second drop comes while the first bomb still lies there, so the host needs room for
        // two.
        host.Do(() => host.Character.Bombs.Value = 2);
        host.MoveTo(12, 11);
        host.DropBomb();
        world.Run(2.5);
        host.MoveTo(13, 11);

        // The drop at about 2.5 seconds reaches the guest at about 3.5, after the first blast at
        // 3.1. The look at about 4.5 comes before the second bomb's own fuse would end at 5.6, so
        // an empty cell proves that the blast took it.
        guest.Line.Delay = 1;
        host.DropBomb();
        world.Run(2);

        Assert.Equal((false, false), (host.Has(EntityType.Bomb, 13, 11), guest.Has(EntityType.Bomb, 13, 11)));
        Assert.Empty(guest.BodyOf(guest.ViewOf(host)).Require<DropBombBehaviour>().BombsThisTerm);
    }

    // Each client runs every bomb, so a member that sends drops beyond the rules only has them refused.
    [Fact]
    public void Drops_that_a_character_could_not_make_are_refused_and_counted_and_the_others_bomb_as_before()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        host.Do(() => host.Character.Bombs.Value = 3);
        guest.MoveTo(15, 12);
        var (flooder, flooded) = (guest.BodyOf(guest.Character).View, host.ViewOf(guest));
        // The host's copy of the guest's character, where the guest's calls are accepted or
        // refused.
        var drops = host.BodyOf(flooded).Require<DropBombBehaviour>();
        var hostsSeen = guest.Record(guest.Game.BombsPlaced.Where(bomb => bomb.Owner == guest.ViewOf(host)));
        var placed = host.Record(host.Game.BombsPlaced.Where(bomb => bomb.Owner == flooded));
        // Four cells at or next to where the guest stands and one far across the board, taken in
        // turn, so that the calls break the rules by number as well as by distance.
        Vector3[] cells = [new(15, 0, 12), new(16, 0, 12), new(14, 0, 12), new(15, 0, 13), new(2, 0, 2)];
        host.Log.Clear();

        var (calls, most) = (0, 0);
        foreach (var (x, y) in new[] { (9, 9), (9, 12), (12, 12) })
        {
            host.Do(() => host.BodyOf(host.Character).Transform.Position = new(x, 0, y));
            for (var frame = 0; frame < 30; frame++)
            {
                guest.Do(() => flooder.Call("BombDropped", CallTarget.All, cells[calls++ % cells.Length]));
                world.Step();
                // Looked at after every frame, because a count that went too high for a moment
                // would be gone by the end.
                most = Math.Max(most, drops.BombsThisTerm.Count);
            }
            host.DropBomb();
        }
        world.Run(4);

        Assert.InRange(most, 1, 4);
        // The host dropped one bomb from each of three places. The guest saw all three, and none
        // is still counted as active once their fuses have burnt.
        Assert.Equal((3, 0), (hostsSeen.Count, host.Character.ActiveBombs.Value));
        var honest = $"player {host.App.Network.LocalPlayer.Number}";
        Assert.DoesNotContain(guest.Log,
            line => TrustTests.Refusals(line.Text) > 0 && line.Text.Contains(honest, StringComparison.Ordinal));
        // Refusals are summed up in later log lines, so the period has to pass before the sum is
        // complete.
        world.Run(RefusedCalls.Period);
        var refusals = host.Log.ConvertAll(line => TrustTests.Refusals(line.Text));
        Assert.InRange(refusals.Count(count => count > 0), 2, 4);
        // Of the 90 calls, each either placed a bomb or is counted as refused, yet the log grew by
        // a few lines at most.
        Assert.Equal(calls - placed.Count, refusals.Sum());
    }

    [Fact]
    public void A_bomb_is_announced_with_its_time_and_outside_the_walls_burns_only_to_the_edge_of_the_board()
    {
        using var world = new World();
        var player = world.StartMatch(1, MatchScenes.Large, idleBots: true)[0];
        var fuses = player.Record(player.Game.BombsPlaced.Select(bomb => bomb.GametimeToExplode - player.Game.gameTime()));
        // Far more than the board is wide, so that the edge has to end the flames.
        player.Character.Fire.Value = 1000;
        player.MoveTo(3, 24);

        player.DropBomb();
        world.Run(3.2);

        Assert.Equal(3.1f, Assert.Single(fuses), 0.001f);
        // Counts the flames that the pool holds, burning or not: a row of 25 cells and at most one
        // more.
        Assert.InRange(
            player.Get<ObjectPoolManager>().GetPool(player.Character.BombExplosion).Object.Children.Count, 25, 26);
    }

    [Fact]
    public void A_bomb_that_outlasts_the_match_goes_quietly()
    {
        using var world = new World();
        var player = world.StartMatch(1, idleBots: true)[0];
        player.DropBomb();

        // Ends the match while the fuse still burns. The bomb must then leave the grid without a
        // sound or a wound.
        player.KillBots();
        world.Run(4);

        Assert.Equal((100, 0), (player.Character.Health.Value, player.Heard(EVENTS.BATTLE_EXPLOSION_BASIC_OWN)));
        Assert.DoesNotContain(player.Game.BombGrid.Cast<Bomb?>(), bomb => bomb is not null);
    }

    [Fact]
    public void The_lava_waits_then_closes_in_breaking_crates_and_hurting_once_a_second()
    {
        using var world = new World();
        var player = world.StartMatch(1, MatchScenes.Large, idleBots: true)[0];
        // The bots wait in the middle, away from the lava that comes in from the edge, while the
        // player stands at the left side to meet it early.
        foreach (var bot in player.Bots)
            player.Place(bot, 12, 11);
        player.MoveTo(1, 11);

        world.RunUntil(() => player.Character.Health.Value < 100);
        Assert.InRange(player.Game.gameTime(), 40.9f, 42.1f);
        // The first hit has just landed and three more follow in 3.1 seconds: 100 - 4 * 10 = 60.
        world.Run(3.1);
        Assert.Equal((60, true), (player.Character.Health.Value, player.Character.IsOnLava.Value));
        Assert.Equal(4, player.Heard(EVENTS.BATTLE_PLAYER_HIT_ZONE_OWN));

        // Stops in the frame in which the nearer crate breaks, so the next one inwards must still
        // stand.
        world.RunUntil(() => !player.Has(EntityType.SoftWall, 2, 11));
        Assert.True(player.Has(EntityType.SoftWall, 3, 11));
        var sizes = player.Sound.Parameters.Where(set => set.Name == "rtpc_arena_size").Select(set => set.Value).ToList();
        Assert.Equal(100, sizes[0]);
        Assert.InRange(sizes[^1], 70, 85);
    }

    [Fact]
    public void A_hit_sounds_by_whom_it_hits_and_whether_it_kills_which_outranks_the_lava()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        var lava = host.Find<OutsidePlayAreaDamage>();
        (bool Own, int Health, int Amount, object? Source, uint Sound)[] cases =
        [
            (true, 34, 34, null, EVENTS.BATTLE_PLAYER_DEATH_OWN),
            (true, 100, int.MaxValue, null, EVENTS.BATTLE_PLAYER_DEATH_OWN),
            (false, 10, 20, lava, EVENTS.BATTLE_PLAYER_DEATH),
            (true, 35, 34, lava, EVENTS.BATTLE_PLAYER_HIT_ZONE_OWN),
            (false, 100, 10, lava, EVENTS.BATTLE_PLAYER_HIT_ZONE),
            (true, 100, 34, host.ViewOf(guest), EVENTS.BATTLE_PLAYER_HIT_OWN),
            (false, 100, 34, host.Character, EVENTS.BATTLE_PLAYER_HIT),
        ];

        // A hit kills when its amount reaches the health: 34 of 34 is a death, 34 of 35 is not.
        // Death is decided before the source, so 20 from the lava against a health of 10 sounds as
        // a death.
        foreach (var (own, health, amount, source, sound) in cases)
        {
            var character = own ? host.Character : host.ViewOf(guest);
            host.Do(() => character.Health.Value = health);
            Assert.Equal(sound, host.BodyOf(character).SelectDmgSfx(new(amount, source)));
        }
    }
}

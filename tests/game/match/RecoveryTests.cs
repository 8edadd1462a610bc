/*
 * Checks that a match outlives cut lines, paused windows and vanished masters: a player comes back
 * to its own character, ranks are kept, and the next master carries on from how things stood. A
 * test brings the match to a known point, breaks it with Minimise, SetPaused, Line.Cut, Crash or
 * LeaveMatch, and waits with RunUntil for the state it expects. Run lets seconds pass and Step
 * lets frames pass, and several tests depend on the exact frame of the break, so the order of
 * their steps matters. Each client has its own view of a character, which is why results are
 * compared through ViewOf.
 */
using Ketra.Game.Audio;
using Ketra.Game.Match;
using Ketra.Game.Profile;
using static Ketra.Game.Match.GameController;

namespace Ketra.Tests.Match;

public sealed class RecoveryTests
{
    [Fact]
    public void A_lone_player_who_minimises_the_window_goes_on_from_where_the_match_stood()
    {
        using var world = new World();
        var player = world.StartMatch(1, MatchScenes.Large, idleBots: true)[0];
        player.MoveTo(12, 14);
        player.DropBomb();
        player.KillBots(sparing: 10);
        // The coin and the fire fall on the player's own cell to be collected, and the speed
        // pickup falls on another, so that both the player's gains and the board have something to
        // bring back.
        player.Drop(CollectibleType.Coin, 12, 14);
        player.Drop(CollectibleType.Fire, 12, 14);
        player.Drop(CollectibleType.Speed, 10, 11);
        world.Run(4);
        var before = Snapshot();

        player.Minimise(seconds: 5);
        // The wait below could end at once on the match as it was before the window closed; these
        // frames let the return begin first.
        world.Step(2);
        world.RunUntil(() => player.IsInMatch);
        world.Run(1);

        Assert.Equal(before, Snapshot());
        // The player stood on its own bomb, which took 34 of its 100 health.
        Assert.Equal((66, 2, 1), (player.Character.Health.Value, player.Character.Fire.Value, player.Game.LocalGold.Value));
        // All 16 characters must be back, the dead ones too, while the scene search is expected to
        // find just the player and the ten spared bots.
        Assert.Equal((16, 16), (player.All<PlayerController>().Count, player.All<PlayerDataSynchronizer>().Count));
        Assert.Equal(11, player.App.Scenes.FindAll<PlayerController>().Count);

        // Killing the spared bots shows that the restored match can still be played to its end.
        player.KillBots();
        world.RunUntil(() => player.Game.LocalEndRank.Value == 1);

        (double, string, string) Snapshot() => (player.Game.StartTime.Value, player.Map(EntityType.None),
            string.Join(' ', player.Characters.Select(character => (character.Health.Value, character.EndRank.Value))));
    }

    [Fact]
    public void A_dropped_player_returns_to_the_same_character_and_can_bomb_at_once()
    {
        using var world = new World(seed: 7);
        var (host, guest) = world.StartMatchForTwo();
        guest.MoveTo(12, 11);
        world.Run(30);
        guest.Hurt(34);
        world.Run(0.2);

        guest.Line.Cut(seconds: 14);
        // The loss has to be seen before the return is awaited, since IsInRoom still holds just
        // after the cut.
        world.RunUntil(() => !guest.IsInRoom);
        world.RunUntil(() => guest.IsInRoom);
        // This bomb is asked for in the room but before the match is back, and the next one as
        // soon as it is. The early try must not keep the later one from landing.
        guest.DropBomb();
        world.RunUntil(() => guest.IsInMatch);
        guest.DropBomb();
        world.Run(0.2);

        Assert.Equal(66, guest.Character.Health.Value);
        Assert.Equal(16, host.All<PlayerController>().Count);
        Assert.True(host.Has(EntityType.Bomb, 12, 11));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_player_who_minimises_as_the_match_reopens_after_a_drop_still_goes_back_to_it(int frames)
    {
        using var world = new World(seed: 7);
        var (_, guest) = world.StartMatchForTwo();
        world.Run(5);

        var before = guest.Find<AutoJoinGame>();
        guest.Line.Cut(seconds: 11);
        // The match scene has reopened once there is a single AutoJoinGame and it is another
        // object than the one from before the cut. The pause then falls 0 to 3 frames after that.
        world.RunUntil(() => guest.App.Scenes.FindAll<AutoJoinGame>() is [var after] && after != before);
        world.Step(frames);
        guest.App.SetPaused(true);
        world.Run(30);
        guest.App.SetPaused(false);

        // Waiting for either scene lets a wrong turn to the lobby end the wait, so the assertion
        // below reports it.
        world.RunUntil(() => guest.IsInMatch || guest.SceneName == SceneNames.Main);
        Assert.True(guest.IsInMatch);
    }

    // A master whose line is cut as the countdown runs comes back to a match that shows as not begun: alone in the room,
    // it begins the countdown anew; deposed for going on without the role, it waits to hear from the new master. A pause
    // in that moment must not take it to the lobby.
    [Theory]
    [InlineData(1, 14)]
    [InlineData(2, 5.2)]
    public void A_player_back_in_its_match_keeps_it_however_soon_it_drops_again(int players, double cut)
    {
        using var world = new World();
        var player = world.GatherPlayers(players, idleBots: true)[0];
        player.Do(player.Game.Autojoin.StartGame);
        world.RunUntil(() => player.Game.State.Value == GameState.Starting);

        player.Line.Cut(cut);
        world.RunUntil(() => !player.IsInRoom);
        world.RunUntil(() => player.IsInRoom);
        // This makes sure the case is the one meant: back in the room, with the match still
        // showing as not begun.
        Assert.Equal(GameState.Starting, player.Game.State.Value);
        player.Minimise(seconds: 2);
        world.RunUntil(() => player.IsInMatch || player.SceneName == SceneNames.Main);

        Assert.True(player.IsInMatch);
        player.Hurt(100);
        world.RunUntil(() => player.Game.LocalEndRank.HasValue);
        // The player is the first of 16 to die, so it takes the last place, which also shows that
        // it came back to a full match.
        Assert.Equal(16, player.Game.LocalEndRank.Value);
    }

    [Fact]
    public void A_player_who_returns_to_a_finished_match_gets_the_rank_once()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        guest.App.SetPaused(true);
        world.Run(1);
        // The guest is paused and cannot take damage by itself, so the host deals it to the
        // character it sees for the guest. Killing the bots then leaves the host as the winner
        // while the guest is still away.
        host.Do(() => host.ViewOf(guest).TakeDamages.OnNext(new(100, null)));
        world.Run(1);
        host.KillBots();
        world.Run(2);

        guest.App.SetPaused(false);
        world.Step(2);
        var ranks = guest.Record(guest.Game.LocalEndRank);
        world.Run(5);

        Assert.Equal([16], ranks);
        // Winner holds the guest's own object for the host's character, so the host's object would
        // not be the same.
        Assert.Same(guest.ViewOf(host), guest.Game.Winner.Value);
        Assert.Equal((true, false), (guest.Game.LocalPlayerEnds.Value, guest.Game.LocalGameRunning.Value));
    }

    [Fact]
    public void A_player_who_stays_away_too_long_ends_up_in_the_lobby()
    {
        using var world = new World();
        var player = world.StartMatch()[0];

        // An absence of 41 seconds still leads back to the match in another test here; one of 101
        // must lead to the lobby.
        player.Minimise(seconds: 101);

        world.RunUntil(() => player.SceneName == "Main", maxSeconds: 5);
    }

    // The room closes in the first frame, the table and the objects go out next, the state with every third frame.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(90)]
    public void The_match_starts_whenever_the_master_vanishes(int framesAfterClosing)
    {
        using var world = new World();
        var players = world.GatherPlayers(3, idleBots: true);
        world.Run(3);
        // The state goes out with every third frame, so starting at a fixed place in that cycle
        // makes a given number of frames mean the same point in the sending each time.
        world.RunUntil(() => players[0].App.Time.Frame % 3 == 2);
        players[0].Do(players[0].Game.Autojoin.StartGame);
        world.Step(framesAfterClosing);

        players[0].Crash();
        players.RemoveAt(0);
        world.RunUntil(() => players.TrueForAll(player => player.IsInMatch), maxSeconds: framesAfterClosing == 0 ? 25 : 10);

        // The crashed master's character still counts: the two players left must each see 16
        // characters, all of them alive.
        Assert.All(players, player => Assert.Equal(16, player.All<PlayerController>().Count));
        Assert.All(players, player => Assert.Equal(16, player.All<PlayerDataSynchronizer>().Count));
        Assert.All(players, player => Assert.Equal(16, player.Game.PlayersAlive.Value));
    }

    [Fact]
    public void A_player_who_dies_while_the_master_is_silent_is_ranked_by_the_next_as_things_stood()
    {
        using var world = new World();
        var players = world.StartMatch(3, idleBots: true);

        players[0].Crash();
        // This player dies a second before the other, with no master answering. The next master
        // must rank them by the order of their deaths, 16 for the first and 15 for the second,
        // although it learns of both late.
        players[2].Hurt(100);
        world.Run(1);
        players[1].Hurt(100);
        world.RunUntil(() => players[1].Game.LocalEndRank.HasValue && players[2].Game.LocalEndRank.HasValue, maxSeconds: 7);

        Assert.Equal((15, 16), (players[1].Game.LocalEndRank.Value, players[2].Game.LocalEndRank.Value));
    }

    [Fact]
    public void A_rank_reaches_everyone_though_its_player_drops_out_as_it_is_given()
    {
        using var world = new World();
        var players = world.StartMatch(3, idleBots: true);
        var (host, victim, witness) = (players[0], players[1], players[2]);

        victim.Hurt(100);
        // The crash comes once the host has seen the death, so the rank is given to a player who
        // is dropping out. Both remaining players must still hear of it.
        world.RunUntil(() => host.ViewOf(victim).Health.Value == 0);
        victim.Crash();
        world.Run(3);

        Assert.Equal((16, 16), (host.ViewOf(victim).EndRank.Value, witness.ViewOf(victim).EndRank.Value));
    }

    [Fact]
    public void A_player_back_from_a_long_absence_is_not_told_of_the_deaths_it_missed()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        guest.App.SetPaused(true);
        world.Run(1);
        // Two players leave room for 14 bots; passing over the first two kills 12, the number
        // counted below. The deaths are credited to the host, so they would be ones for the kill
        // log to show.
        host.Do(() => host.Bots[2..].ForEach(bot => bot.TakeDamages.OnNext(new(100, host.Character))));
        world.Run(40);

        guest.App.SetPaused(false);
        world.RunUntil(() => guest.IsInMatch);
        world.Run(1);

        // The state of the missed deaths must arrive, but without their lines in the log or their
        // sound.
        Assert.Equal(12, guest.Characters.Count(character => character.Health.Value == 0));
        Assert.Empty(guest.Find<KillLogController>().Object.GetComponentsInChildren<UiText>().Select(line => line.Text));
        Assert.Equal(0, guest.Heard(EVENTS.BATTLE_PLAYER_DEATH));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_match_ends_alike_when_the_master_vanishes_as_it_is_decided(int framesAfterLastDeath)
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        host.KillBots();
        world.Run(1);

        // With the bots dead this death decides the match, and the host crashes one to three
        // frames later, at different points of telling the guest.
        host.Hurt(100);
        world.Step(framesAfterLastDeath);
        host.Crash();
        world.RunUntil(() => guest.Game.Winner.Value is not null, maxSeconds: 7);
        world.Run(6);

        Assert.Same(guest.Character, guest.Game.Winner.Value);
        Assert.Equal((1, 2), (guest.Game.LocalEndRank.Value, guest.ViewOf(host).EndRank.Value));
    }

    [Fact]
    public void The_winner_is_the_first_place_when_the_master_goes_silent_as_it_decides_and_the_survivor_dies_after()
    {
        using var world = new World();
        var (host, loser, last) = world.StartMatch(3, idleBots: true) is [var a, var b, var c] ? (a, b, c) : default;
        host.KillBots();
        host.Hurt(100);
        world.Run(1);
        // Cutting the line from within Ends silences the host at the moment it decides, so it
        // completes the match alone while the other two have yet to hear.
        host.Do(() => host.Game.Ends.Subscribe(_ => host.Line.Cut()));

        loser.Hurt(100);
        world.RunUntil(() => host.Game.State.Value == GameState.Completed);
        // The last survivor dies after the host's decision but before a new master has made its
        // own. It must still be first, with the loser second, as both remaining clients have to
        // agree.
        last.Hurt(100);
        world.RunUntil(() => last.Game.State.Value == GameState.Completed, maxSeconds: 20);
        world.Run(3);

        Assert.All([loser, last], player => Assert.Same(player.ViewOf(last), player.Game.Winner.Value));
        Assert.Equal((1, 2), (last.Game.LocalEndRank.Value, loser.Game.LocalEndRank.Value));
    }

    [Fact]
    public void First_place_stands_when_the_master_vanishes_between_the_ranks_and_the_end()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        host.KillBots();
        world.Run(1);
        // From a frame divisible by three, one step lets the ranks out and the crash then comes
        // before the state's turn. The assertion on Started below confirms that the guest has not
        // heard of the end.
        world.RunUntil(() => host.App.Time.Frame % 3 == 0);
        host.Hurt(100);
        world.Step();
        host.Crash();
        world.Run(2);
        Assert.Equal(GameState.Started, guest.Game.State.Value);

        // The guest dies after its first place was given, and the match must end with that place
        // unchanged.
        guest.Hurt(100);
        world.RunUntil(() => guest.Game.State.Value == GameState.Completed);

        Assert.Same(guest.Character, guest.Game.Winner.Value);
        Assert.Equal(1, guest.Game.LocalEndRank.Value);
    }

    [Fact]
    public void A_new_master_gets_no_more_bombs_for_a_bot_than_it_has()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        host.Do(host.BodyOf(host.Bots[0]).Require<DropBombBehaviour>().DropBomb);
        // Four seconds let the bomb go off under the idle bot, which explains its 66 health. Its
        // one bomb is then back already, so the new master must not return it again and make two.
        world.Run(4);

        host.LeaveMatch();
        world.RunUntil(() => guest.Game.IsMaster.Value);

        Assert.Equal((66, 0, 1),
            (guest.Bots[0].Health.Value, guest.Bots[0].ActiveBombs.Value, guest.Bots[0].AvailableBombs.Value));
    }

    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.1, 3)]
    public void The_master_role_moves_only_to_a_clearly_quicker_player(double slowLine, int master)
    {
        using var world = new World();
        var players = world.StartMatch(3, idleBots: true);
        players[0].Line.Delay = slowLine;
        // The third player keeps a quick line. At 0.1 the delays are 0.1, 0.05 and none, so the
        // role goes to player 3; at 0.0 nobody is quicker and player 1 keeps it.
        players[1].Line.Delay = slowLine / 2;

        world.Run(20);

        Assert.All(players, player => Assert.Equal(master, player.App.Network.Master!.Number));
        // The game's own object has to follow the role, or the new master would not own the match
        // it leads.
        Assert.Equal(master, players[0].Game.View.OwnerNumber);
    }
}

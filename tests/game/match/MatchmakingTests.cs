/*
 * Checks how players find a room, wait in it and start: the countdown with its arriving bots, the
 * master's early start, full arenas and servers, failed connections, offline play and the return
 * after an absence. Clients run in a simulated World, and tests compare their game state, their
 * texts and the times read from the world's clock. For a crowded server a test adds raw peers that
 * only hold their places; for a server of another version it swaps in a listener that closes the
 * link. Several tests rest on the order of setup, such as a line cut or a setting changed before
 * the match scene loads.
 */
using Ketra.Game.Audio;
using Ketra.Game.Foundation;
using Ketra.Game.Match;
using Ketra.Rooms;
using Ketra.Tests.Network;
using Ketra.Tests.Rooms;
using static Ketra.Game.Match.GameController;

namespace Ketra.Tests.Match;

public sealed class MatchmakingTests
{
    [Fact]
    public void A_lone_player_waits_out_the_countdown_while_bots_arrive_and_then_plays_against_them()
    {
        using var world = new World();
        var player = world.GatherPlayers(1)[0];
        var joined = world.Clock.Elapsed.TotalSeconds;
        // The recording has to begin before the wait, so that each state is stored with the
        // seconds since joining at which it came.
        var states = player.Record(
            player.Game.State.Select(state => (state, At: world.Clock.Elapsed.TotalSeconds - joined)));

        // The waiting list is read while two seconds remain, before the match takes over.
        // Flattening what each row's alias emits gives the names in the order of the rows.
        world.RunUntil(() => player.Game.Autojoin.waitTimeLeft() == 2);
        var listed = player.All<WaitingPlayersEntry>().SelectMany(row => player.Record(row.PlayerAlias)).ToList();
        world.RunUntil(() => player.IsInMatch);

        Assert.Equal(
            [GameState.WaitingForPlayers, GameState.Starting, GameState.Started], states.Select(step => step.state));
        Assert.Equal(21, states[1].At, 0.2);
        Assert.Equal(24, states[2].At, 0.2);
        Assert.InRange(listed.Count, 8, 15);
        // Whoever was listed while waiting also plays, in the same order, the player itself first;
        // bots that never made the list follow after them.
        Assert.Equal(player.Characters.Take(listed.Count).Select(character => character.PlayerAlias.Value), listed);
        // Humans have positive ids and bots negative ones: 1, then -1 to -15, sixteen in all.
        Assert.Equal([1, .. Enumerable.Range(1, 15).Select(seat => -seat)],
            player.Characters.Select(character => character.PlayerId));
        Assert.Equal(16, player.Characters.Select(character => character.GridPositions.Value).Distinct().Count());
    }

    /// <summary>
    /// Both clients launch while the setting is playersWait, and it becomes serversWait before
    /// either enters a room. The shorter of the two decides, plus one second: 11 s for (40, 10) and
    /// for (10, 40), 41 s for (40, 40).
    /// </summary>
    [Theory]
    [InlineData(40, 10)]
    [InlineData(10, 40)]
    [InlineData(40, 40)]
    public void The_countdown_keeps_to_the_deadline_that_the_server_gives_the_room_whatever_the_players_were_told(
        int playersWait, int serversWait)
    {
        using var world = new World();
        world.Server.SetSetting(nameof(GameSettings.AutoStartTime), playersWait);
        var (host, guest) = (world.LaunchToMain(), world.LaunchToMain());
        world.Server.SetSetting(nameof(GameSettings.AutoStartTime), serversWait);
        world.Run(1);

        host.EnterRoom();
        var joined = world.Clock.Elapsed.TotalSeconds;
        var starting = host.Record(host.Game.State.Where(state => state == GameState.Starting)
            .Select(_ => world.Clock.Elapsed.TotalSeconds - joined));
        guest.EnterRoom();
        world.RunUntil(() => host.IsInMatch && guest.IsInMatch, maxSeconds: Math.Max(playersWait, serversWait) + 10);

        // Single also demands that the host passes into Starting just once, so a countdown that
        // began anew would fail here.
        Assert.Equal(Math.Min(playersWait, serversWait) + 1, Assert.Single(starting), 0.3);
        Assert.True(host.Net.IsMaster);
        Assert.Empty(world.RelayLog);
    }

    [Fact]
    public void A_human_takes_the_row_of_the_latest_bot_and_loses_it_on_leaving()
    {
        using var world = new World();
        var host = world.GatherPlayers(1, MatchScenes.Large)[0];
        var guest = world.LaunchToMain();
        List<string> Rows() => [.. host.All<WaitingPlayersEntry>().SelectMany(row => host.Record(row.PlayerAlias))];
        world.RunUntil(() => Rows().Count == 4);
        // With the routines stopped no further bot arrives, so from here on the list changes only
        // through the guest.
        host.Find<WaitingPlayersManager>().StopRoutines();
        var before = Rows();

        guest.EnterRoom();
        world.Run(1);
        // The last of the four rows goes to the guest, and the count stays at four.
        Assert.Equal([.. before[..^1], guest.Player.PlayerAlias.Value], Rows());

        guest.LeaveMatch();
        world.Run(1);
        // The bot that made way doesn't return, which leaves three rows.
        Assert.Equal(before[..^1], Rows());
    }

    [Fact]
    public void A_full_arena_starts_at_once_and_a_latecomer_gets_another_room()
    {
        using var world = new World();
        var players = world.GatherPlayers(7, MatchScenes.Small);
        world.Run(1);
        // Sixteen play in either arena; the count is of the humans at which the small one stops waiting.
        Assert.Contains("Humans here: 7. The match starts once 8 are in, or when time runs out; bots take the free seats.",
            players[0].Texts("Connected"));

        players.Add(world.LaunchToMain().EnterRoom());
        // Four seconds are enough for the three or so between Starting and Started, but far too
        // few for the waiting time to run out, so the eighth human must have set off the start.
        world.RunUntil(() => players.TrueForAll(player => player.IsInMatch), maxSeconds: 4);
        var latecomer = world.LaunchToMain().EnterRoom();

        // PlayerInfos holds the humans alone, 1 to 8, while the controllers count all sixteen
        // characters, eight of them bots.
        Assert.All(players,
            player => Assert.Equal(Enumerable.Range(1, 8), player.Game.PlayerInfos.Select(info => info.PlayerId)));
        Assert.All(players, player => Assert.Equal(16, player.All<PlayerController>().Count));
        Assert.NotEqual(players[0].App.Network.Room!.Name, latecomer.App.Network.Room!.Name);
    }

    [Fact]
    public void Only_the_master_can_start_early()
    {
        using var world = new World();
        var players = world.GatherPlayers(2);

        players[1].Do(players[1].Game.Autojoin.StartGame);
        world.Run(1);

        // Characters appear with the match, so empty lists after a second mean that the second
        // player's call started nothing.
        Assert.All(players, player => Assert.Empty(player.Characters));
    }

    [Fact]
    public void A_player_who_cannot_connect_is_told_and_can_leave()
    {
        using var world = new World();
        var player = world.LaunchToMain();
        player.Line.Cut(60);

        player.Do(() => player.App.Scenes.Load(MatchScenes.Base));
        // The step lets the scene load take effect before the condition below reads player.Game.
        world.Step();
        world.RunUntil(() => player.Game.Autojoin.ConnectionFailed.Value);

        Assert.Equal("Main", player.LeaveMatch().SceneName);
    }

    [Fact]
    public void A_player_kept_away_longer_than_a_seat_is_kept_is_told_so_in_the_lobby()
    {
        using var world = new World();
        var player = world.StartMatch(idleBots: true)[0];

        // A seat is kept for 100 seconds, so 110 is just too long and the player lands in the
        // lobby.
        player.Minimise(seconds: 110);
        world.RunUntil(() => player.SceneName == "Main" && player.Sees("Dialog"));

        Assert.Contains("You were away for more than 100 seconds, so the match went on without you.",
            player.Texts("Dialog"));
        player.Press(Key.Enter);
        Assert.False(player.Sees("Dialog"));
        var texts = player.Get<LocalizationService>();
        // The keys are built from the enum's names, so a new JoinFailure needs a text under
        // "back." followed by its name.
        Assert.All(Enum.GetValues<JoinFailure>(), refusal => Assert.NotEmpty(texts.Text("back." + refusal, 100)));
    }

    [Fact]
    public void A_full_server_is_called_full_when_it_can_make_no_room_and_when_it_takes_nobody_more()
    {
        using var world = new World();
        var player = world.LaunchToMain();
        // One place on the line stays free for the player. It gets through to the server, but the
        // crowd has used up the rooms, so the refusal arrives as a dialog in the lobby.
        for (var i = 0; i < Limits.Peers - 1; i++)
            _ = new RawPeer(world, "crowd", Crowd, framesToWait: 0);
        world.Step(2);

        player.Do(() => player.App.Scenes.Load(MatchScenes.Base));
        world.RunUntil(() => player.SceneName == "Main" && player.Sees("Dialog"));
        Assert.Contains("The server can't open another arena right now. Give it a minute and press Play again.",
            player.Texts("Dialog"));

        // The player is back in the lobby and off the line, so this peer takes the last place. The
        // next attempt fails at the connection itself and is told on the match screen, with a
        // different sentence.
        _ = new RawPeer(world, "crowd", Crowd, framesToWait: 0);
        player.Do(() => player.App.Scenes.Load(MatchScenes.Base));
        world.RunUntil(() => player.Sees("FailureTitle"));
        Assert.Contains("The match server is full right now. Leave, give it a minute and press Play again.",
            player.Texts("Connecting"));
    }

    [Fact]
    public void A_player_whose_game_and_server_differ_in_version_is_told_to_update_and_not_that_the_arena_is_lost()
    {
        using var world = new World { RelayStandIn = new RelayOfAnotherVersion() };
        var player = world.LaunchToMain();

        player.Do(() => player.App.Scenes.Load(MatchScenes.Base));
        world.RunUntil(() => player.Sees("FailureTitle"));
        // The sentence follows the title by a frame.
        world.Step();

        var screen = player.Texts("Connecting");
        Assert.Contains(
            "The match server runs another version of Ketra. Update your game, or ask whoever runs the server to update it.",
            screen);
        Assert.Contains("Time for an update", screen);
        Assert.DoesNotContain("No arena in sight", screen);

        player.Click("match.update");
        Assert.Equal([player.Get<GameSettings>().AndroidUpdateUrl], player.Device.OpenedUrls);
        // The same button on a device that can't open links shows the address in a dialog instead.
        player.Device.CanOpenUrls = false;
        player.Click("match.update");
        world.Step();
        Assert.True(player.Sees("AddressDialog"));
    }

    /// <summary>Turns away every hello, as the relay does one of another protocol version.</summary>
    sealed class RelayOfAnotherVersion : ILinkListener
    {
        public void Opened(ILink link) { }

        /// <summary>
        /// The link closes at the first packet and not on opening, so the client has said its hello
        /// before it is refused.
        /// </summary>
        public void Received(ILink link, ReadOnlySpan<byte> packet, Delivery delivery) =>
            link.Close(DisconnectCause.WrongProtocol);

        public void Closed(ILink link, DisconnectCause cause) { }
    }

    // Each makes a room while there is room for one, and then just stays on the line.
    static MessageWriter Crowd =>
        RawPeer.Enter(RawPeer.Message(MessageKind.CreateRoom).Byte(2).Double(0).Bool(false).Value(new PropertyTable()));

    [Fact]
    public void Minimising_while_connecting_connects_again_and_in_the_waiting_room_leads_to_the_lobby()
    {
        using var world = new World();
        var player = world.LaunchToMain();
        // With this delay the ten frames below, a sixth of a second, end while the connection is
        // still being made.
        player.Line.Delay = 0.2;
        player.Do(() => player.App.Scenes.Load(MatchScenes.Base));
        world.Step(10);

        player.Minimise(seconds: 1);
        world.RunUntil(() => player.IsInRoom);
        player.Minimise(seconds: 1);
        world.RunUntil(() => player.SceneName == "Main");

        // Being master shows that the player leads the room it enters now, with no earlier seat of
        // its own in the way.
        Assert.True(player.EnterRoom().App.Network.IsMaster);
    }

    [Fact]
    public void The_music_follows_the_match()
    {
        uint[] tunes =
            [EVENTS.MUSIC_LOBBY, EVENTS.MUSIC_BATTLE_BEGIN, EVENTS.MUSIC_BATTLE_THRILLER, EVENTS.MUSIC_BATTLE_OVER];
        using var world = new World();
        var player = world.StartMatch(1, MatchScenes.Large, idleBots: true)[0];
        var aliveAtThriller = 0;

        foreach (var bot in player.Bots)
        {
            // The bots fall one at a time, two frames apart, so that the count of the living and
            // the music can follow each death.
            player.Do(() => bot.TakeDamages.OnNext(new(100, null)));
            world.Step(2);
            // Zero means not heard yet, so only the count at the first thriller is kept. Of
            // sixteen characters eleven have fallen by then, which leaves five.
            if (aliveAtThriller == 0 && player.Heard(EVENTS.MUSIC_BATTLE_THRILLER) > 0)
                aliveAtThriller = player.Game.PlayersAlive.Value;
        }

        Assert.Equal(5, aliveAtThriller);
        // The last four tunes are compared, since the lobby's may have been posted more than once
        // before the match.
        Assert.Equal(tunes, player.Sound.Posted.Select(sound => sound.Id).Where(tunes.Contains).TakeLast(tunes.Length));
    }

    [Fact]
    public void Offline_play_needs_no_relay_and_survives_minimising()
    {
        using var world = new World();
        var player = world.LaunchToMain();
        player.Get<GameSettings>().PlayOffline = true;
        player.Line.Cut();

        player.EnterRoom().Do(player.Game.Autojoin.StartGame);
        world.RunUntil(() => player.IsInMatch);
        player.Hurt(34);
        player.Minimise(5);
        world.RunUntil(() => player.IsInMatch);

        // 100 less 34 shows that the same match went on after the absence, and a peer count of
        // zero that the relay holds no connection.
        Assert.Equal((66, 0), (player.Character.Health.Value, world.Relay.PeerCount));
    }
}

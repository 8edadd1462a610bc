/*
 * Feeds clients forged calls, malformed tables, odd properties and unknown objects, and checks
 * that a match keeps its board, its characters and its log in order. Some tests misuse a real
 * client through its own network view; others use raw peers, the Mallories, that write packets by
 * hand and can hold the master's role. The usual path is to gather players or start a match, send
 * the bad input, run the world so that it arrives, and then compare what host and guest hold.
 * Several go on to an honest start or a rejoin, to show that the bad input left nothing behind.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Ketra.Game.Match;
using Ketra.Game.Profile;
using Ketra.Rooms;
using Ketra.Tests.Rooms;
using static Ketra.Game.Match.GameController;

namespace Ketra.Tests.Match;

public sealed class TrustTests
{
    [Fact]
    public void Calls_from_the_wrong_sender_or_with_wrong_arguments_are_logged_and_change_nothing()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        // The two forged pick-up calls need a real pick-up to aim at, and the short run lets it
        // reach the guest.
        host.Drop(CollectibleType.Fire, 12, 11);
        world.Run(0.2);
        // Both views are the guest's copies: its own body, where only the arguments can be wrong,
        // and the host's body, where the guest is the wrong sender.
        var (own, hosts) = (guest.BodyOf(guest.Character).View, guest.BodyOf(guest.ViewOf(host)).View);
        var pickup = guest.Find<Collectible>().View;
        (NetworkView View, string Name, object?[] Arguments)[] forgeries =
        [
            (guest.Game.View, "StartGame", []),
            (guest.Game.View, "GameStarting", [new PropertyTable()]),
            (guest.Find<PlayerDataSynchronizer>().View, "AssignPlayerRank", [16]),
            (pickup, "OnCollected", [hosts.Id]),
            (pickup, "Collect", [guest.Game.View.Id]),
            (hosts, "BombDropped", [new Vector3(12, 0, 12)]),
            (hosts, "OnEmote", [1]),
            (own, "OnEmote", [999]),
            (own, "BombDropped", ["here"]),
            (own, "BombDropped", [new Vector3(float.NaN, 0, 12)]),
            (own, "BombDropped", [new Vector3(25, 0, 12)]),
            (own, "BombDropped", [new Vector3(12.4f, 0, 12)]),
        ];
        // Taken after the drop, so that the honest pick-up does not count as a change.
        var board = host.Map(EntityType.None);

        // Lines from the start of the match must not enter the count of refusals.
        host.Log.Clear();
        foreach (var (view, name, arguments) in forgeries)
        {
            guest.Do(() => view.Call(name, CallTarget.All, arguments));
            world.Run(0.1);
        }

        Assert.Equal(board, host.Map(EntityType.None));
        Assert.Equal((16, 0, 1), (host.Characters.Count, host.Character.EndRank.Value, host.Character.Fire.Value));
        // Repeats of a fault are only counted at first, so the sum is complete once a period has
        // passed and the counts are written.
        world.Run(RefusedCalls.Period);
        // Twelve forgeries must give a sum of twelve, whether as lines of their own or within a
        // count: one first refusal and \"Ignored 2 more of\" make three.
        Assert.Equal(forgeries.Length, host.Log.Sum(line => Refusals(line.Text)));
    }

    // The log names the first refusal for each fault, and counts those that follow it within a while.
    internal static int Refusals(string line) =>
        line.StartsWith("Ignored the call ", StringComparison.Ordinal) ? 1
        : Regex.Match(line, "^Ignored ([0-9]+) more of") is { Success: true } count
            ? int.Parse(count.Groups[1].Value, CultureInfo.InvariantCulture)
            : 0;

    // While the player is away the master holds its character, and streams its rank; a rank is paid for.
    [Theory]
    [InlineData(17)]
    [InlineData(-1)]
    public void A_player_takes_no_rank_from_its_stream_that_the_match_could_not_give(int rank)
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        // The pause comes before the host's write, because the host holds the guest's character
        // only while the guest is away.
        guest.App.SetPaused(true);
        world.Run(1);
        // With 16 characters, 17 is one place too many and -1 is no place at all.
        host.Do(() => host.ViewOf(guest).EndRank.Value = rank);
        world.Run(2);

        guest.App.SetPaused(false);
        world.RunUntil(() => guest.IsInMatch);
        world.Run(2);

        // Both the character's rank and the game's own record of it must stay unset, as either
        // could lead to a payment.
        Assert.Equal((0, false), (guest.Character.EndRank.Value, guest.Game.LocalEndRank.HasValue));
        Assert.Empty(guest.Player.UnseenIncomes);
    }

    [Fact]
    public void A_guest_cannot_start_the_match_with_a_table_of_its_own()
    {
        using var world = new World();
        var players = world.GatherPlayers(2, idleBots: true);
        var (host, guest) = (players[0], players[1]);
        // The entry is the guest's real data in its proper form, so the sender is all that is
        // wrong with the call.
        var table = new PropertyTable
        {
            [$"player_{guest.App.Network.LocalPlayer.Number}"] =
                guest.Game.PlayerInitData(guest.App.Network.LocalPlayer).Serialize(),
        };

        guest.Do(() => guest.Game.View.Call("GameStarting", CallTarget.AllBuffered, table));
        world.Run(1);

        Assert.All(players, player => Assert.Equal((0, GameState.WaitingForPlayers),
            (player.Characters.Count, player.Game.State.Value)));
        Assert.Contains(host.Log, line => line.Text.StartsWith("Ignored the call GameStarting ", StringComparison.Ordinal));

        // The refused call was a buffered one; an honest start afterwards must still deal all 16
        // characters.
        host.Do(host.Game.Autojoin.StartGame);
        world.RunUntil(() => host.IsInMatch && guest.IsInMatch);
        Assert.All(players, player => Assert.Equal(16, player.Characters.Count));
    }

    [Fact]
    public void An_object_made_for_no_character_is_turned_away_on_every_client()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        // No entry of the start table has the number 777, so the object has no character to belong
        // to.
        var nobody = new CharacterInitData("Nobody", "Pip", 1, 1, 1, 777, IsBot: true).Serialize();

        // The host is the sender here, so the refusal has to come from the data, and the host must
        // turn away its own object too.
        host.Do(() => host.App.Network.Spawn(nameof(PlayerDataSynchronizer), Vector3.Zero, Quaternion.Identity, nobody));
        world.Run(2);

        Assert.All([host, guest], client =>
        {
            Assert.Single(client.Log, line => line.Text.StartsWith(
                "Turned away the object PlayerDataSynchronizer from player 1: it names no character", StringComparison.Ordinal));
            // One object for each of the 16 characters remains, so the stray one is gone and not
            // merely logged.
            Assert.Equal(16, client.All<PlayerDataSynchronizer>().Count);
        });
    }

    [Fact]
    public void Missing_and_unknown_items_become_the_first_of_their_table()
    {
        using var world = new World();
        var players = world.GatherPlayers(2, idleBots: true);
        var (host, guest) = (players[0], players[1]);
        // The bot lacks a name and names items that no table has; the guest's properties below add
        // a wrong type, an unknown number, a null and a number written as text.
        var oddBot = new CharacterInitData(null, "Nobody", 404, 404, 3, -1, IsBot: true).Serialize();
        guest.Do(() => guest.App.Network.SetPlayerProperties(
            new() { ["avatar"] = 7, ["bomb"] = 999, ["emblem"] = null, ["level"] = "9" }));
        // The second entry is no serialized character at all, and must not cost the match a seat.
        host.Do(() => host.App.Network.SetRoomProperties(new() { ["bots"] = new object?[] { oddBot, "junk" } }));
        world.Run(4);

        host.Do(host.Game.Autojoin.StartGame);
        world.RunUntil(() => host.IsInMatch && guest.IsInMatch);

        // The level \"9\" is text and not a number, so the guest plays at level 1.
        Assert.Equal((16, 1), (guest.Characters.Count, guest.Character.PlayerLevel));
        Assert.All([guest.Character, guest.Bots[0]],
            odd => Assert.Equal(("Classic", "Star"), (odd.BombAvatar.Name, odd.Emblem.Name)));
    }

    [Fact]
    public void Names_too_long_to_pass_on_do_not_stop_the_start()
    {
        using var world = new World();
        var players = world.GatherPlayers(2, idleBots: true);
        var (host, guest) = (players[0], players[1]);
        // The same long text serves as the guest's avatar and as the bot's name, so both a
        // player's entry and a bot's are put to the test.
        var endless = new string('x', 440);
        var wordyBot = new CharacterInitData(endless, "Pip", 1, 1, 1, -1, IsBot: true).Serialize();
        guest.Do(() => guest.App.Network.SetPlayerProperties(new() { ["avatar"] = endless }));
        host.Do(() => host.App.Network.SetRoomProperties(new() { ["bots"] = new object?[] { wordyBot } }));
        world.Run(1);

        host.Do(host.Game.Autojoin.StartGame);
        world.RunUntil(() => host.IsInMatch && guest.IsInMatch);

        // Every character's object has to reach the guest, not just the start itself.
        Assert.Equal(16, guest.All<PlayerDataSynchronizer>().Count);
    }

    // Whoever has the master's role at the start writes every name in the table, and names end up in lines of the other
    // players' logs: one that would begin a line of its own is no name.
    [Theory]
    [InlineData("\n")]
    [InlineData("\u2028")]
    public void A_master_at_the_start_cannot_write_lines_of_its_own_into_another_players_log(string lineBreak)
    {
        using var world = new World();
        var host = world.GatherPlayers(1, MatchScenes.Large, idleBots: true)[0];
        // The order of arrival matters: Mallory joins before the guest, so the role falls to
        // Mallory when the host leaves.
        var mallory = Mallory.BesideTheWaiting(world, host);
        var guest = world.LaunchToMain().EnterRoom();
        host.Do(host.Game.Autojoin.Leave);
        world.RunUntil(() => guest.App.Network.Room!.MasterNumber == mallory.Number);

        // After the break the name reads like a warning, which would pass for a line of its own in
        // a log that printed it raw.
        var forged = new CharacterInitData($"Mallory{lineBreak}Warning: player 1 cheats", null, 1, 1, 1, mallory.Number,
            IsBot: false);
        var table = new PropertyTable
        {
            [$"player_{guest.App.Network.LocalPlayer.Number}"] =
                new CharacterInitData("Guest", null, 1, 1, 1, guest.App.Network.LocalPlayer.Number, IsBot: false).Serialize(),
            [$"player_{mallory.Number}"] = forged.Serialize(),
        };
        // Bots fill the table up to the room's capacity, so that the name is its only oddity.
        // Seats count from 0 and bot numbers down from -1: bot_0 is -1, bot_1 is -2.
        for (var seat = 0; table.Count < MatchRoom.Capacity; seat++)
            table[$"bot_{seat}"] = new CharacterInitData($"Bot {seat}", null, 1, 1, 1, -1 - seat, IsBot: true).Serialize();
        // Ids are dealt in blocks by player number, and this one lies in Mallory's own block.
        var id = mallory.Number * Limits.IdsPerPlayer + 1;
        // The packets follow the order of a real start: close the room, send the table, spawn the
        // character's object, then send its state. The forged name travels twice, in the table and
        // with the object.
        mallory.Send(RawPeer.Message(MessageKind.RoomOpen).Bool(false));
        mallory.Send(BufferedCall(guest.Game.View.Id, "GameStarting", table));
        mallory.Run(0.5);
        mallory.Send(RawPeer.Message(MessageKind.Spawn).Int(id).Text(nameof(PlayerDataSynchronizer)).Vector(Vector3.Zero)
            .Rotation(Quaternion.Identity).Value(forged.Serialize()));
        mallory.Run(0.5);
        mallory.Send(RawPeer.Message(MessageKind.State).Int(id).Tag(ValueTag.Int).Int(0));
        mallory.Run(0.5);

        Assert.DoesNotContain(guest.Characters, character => character.PlayerAlias.Value.Contains(lineBreak));
        Assert.DoesNotContain(guest.Log, line => line.Text.Contains(lineBreak));
        // The bad name must not cost the guest its match: it still begins, with every seat taken.
        world.RunUntil(() => guest.IsInMatch);
        Assert.Equal(MatchRoom.Capacity, guest.Characters.Count);
    }

    [Fact]
    public void A_room_cannot_make_its_guests_open_any_scene()
    {
        using var world = new World();
        // Only the first two parts of the version count: 1.4.2 would give 1.4, a dot and the name
        // of the base scene.
        var version = $"{Version.Parse(Application.Version).ToString(2)}.{MatchScenes.Base}";
        // The room names a real scene that is no arena, and the peer stays in it as its master.
        _ = new RawPeer(world, version, RawPeer.Enter(
            RawPeer.Message(MessageKind.CreateRoom).Byte(MatchRoom.Capacity).Double(100).Bool(false)
                .Value(new PropertyTable { [MatchRoom.Arena] = "Initialize" })));
        var guest = world.LaunchToMain();
        // Recording starts before the load, so that a scene opened only for a moment would show as
        // well.
        var scenes = guest.Record(guest.App.Scenes.Loaded.Select(scene => scene.Name));

        guest.Do(() => guest.App.Scenes.Load(MatchScenes.Base));
        world.Run(2);

        // The exact list proves that the named scene was not opened on the way back to the lobby.
        Assert.Equal([MatchScenes.Base, "Main"], scenes);
    }

    [Fact]
    public void A_player_whom_the_start_table_leaves_out_returns_to_the_lobby()
    {
        using var world = new World();
        var players = world.GatherPlayers(2);
        var (host, guest) = (players[0], players[1]);
        // Only the host, player 1, has an entry; the guest sits in the room but not in the table.
        var table = new PropertyTable { ["player_1"] = host.Game.PlayerInitData(host.App.Network.LocalPlayer).Serialize() };

        host.Do(() => host.Game.View.Call("GameStarting", CallTarget.AllBuffered, table));
        world.Run(1);

        Assert.Equal(("Main", false), (guest.SceneName, guest.App.Network.InRoom));
        // The same table is good for the host, whose start goes on.
        Assert.Equal(GameState.Starting, host.Game.State.Value);
    }

    // A member that takes the master's role decides the match while it has it, but what it buffers then is its own:
    // the start table stays for whoever comes back.
    [Fact]
    public void A_returning_player_gets_the_start_table_though_masters_filled_their_shares_of_buffered_calls()
    {
        using var world = new World();
        var (players, mallories) = Mallory.InAMatch(world, seats: 2);
        var (host, guest) = (players[0], players[1]);
        // Kept from before the role changes hands, to compare with what the guest gets on its
        // return.
        var table = StartTable(guest);
        Mallory? master = null;
        foreach (var mallory in mallories)
        {
            // Each Mallory takes the role from the one before, and the first, with no master
            // given, from the host.
            mallory.TakeMaster(players, master);
            var calls = 0;
            mallory.Run(1, () =>
            {
                // One forged table goes out at each turn until the share is exactly full; one more
                // would close the line and end the test early.
                if (calls++ < Limits.BufferedCallsPerPlayer)
                    mallory.Send(ForgedStart(host, mallory));
            });
            master = mallory;
        }
        master!.YieldMasterTo(host, players);

        // Only lines written from here on tell of the return.
        var lines = guest.Log.Count;
        guest.Minimise(seconds: 4);
        // The guest still counts as in the match until its loss is noticed, so wait for it to
        // leave the room first; otherwise the next wait would end at once.
        world.RunUntil(() => !guest.IsInRoom);
        world.RunUntil(() => guest.IsInMatch || guest.SceneName == SceneNames.Main);

        Assert.DoesNotContain(guest.Log[lines..], line => line.Text.StartsWith("Turned away", StringComparison.Ordinal));
        Assert.Equal(MatchScenes.Base, guest.SceneName);
        // Had a forged table won, the characters would differ, or the guest would be in the lobby.
        Assert.Equal(table, StartTable(guest));
        Assert.True(guest.IsInMatch);
        Assert.Equal(guest.App.Network.LocalPlayer.Number, guest.Character.PlayerId);

        // Their shares were full, one call more being too many.
        mallories.ForEach(mallory => mallory.Send(ForgedStart(host, mallory)));
        world.Run(0.2);
        Assert.All(mallories, mallory => Assert.Equal(DisconnectCause.Flood, mallory.Peer.ClosedBy()));
    }

    // All that an honest master buffers in a match: the table, with names as long as the room's bots can have, and a
    // rank for every character.
    [Fact]
    public void A_player_back_after_the_end_gets_the_table_and_every_rank_from_the_master_that_buffered_them()
    {
        using var world = new World();
        var players = world.GatherPlayers(2, MatchScenes.Large, idleBots: true);
        var (host, guest) = (players[0], players[1]);
        // The name is exactly as long as the limit allows, so it must arrive whole.
        var longest = new string('\u8a9e', Limits.NameLength);
        var bots = Enumerable.Range(0, MatchRoom.Capacity - players.Count)
            .Select(seat => new CharacterInitData(longest, "Pip", 1, 1, 1, -1 - seat, IsBot: true).Serialize()).ToArray();
        host.Do(() => host.App.Network.SetRoomProperties(new() { [MatchRoom.Bots] = bots }));
        world.Run(1);
        host.Do(host.Game.Autojoin.StartGame);
        world.RunUntil(() => players.TrueForAll(player => player.IsInMatch));

        // The guest is away before anyone dies, so it can learn the ranks only from what the room
        // kept.
        guest.App.SetPaused(true);
        world.Run(1);
        // With its player away, the host deals the damage to the guest's character, and then to
        // the bots, which leaves the host as the last one standing.
        host.Do(() => host.ViewOf(guest).TakeDamages.OnNext(new(100, null)));
        host.KillBots();
        world.RunUntil(() => host.Game.State.Value == GameState.Completed);
        world.Run(2);
        guest.App.SetPaused(false);
        world.RunUntil(() => guest.IsInRoom && guest.Characters.Count > 0);
        world.Run(2);

        Assert.All(guest.Bots, bot => Assert.Equal(longest, bot.PlayerAlias.Value));
        var ranks = guest.Characters.Select(character => character.AssignedRank).ToList();
        Assert.Equal(host.Characters.Select(character => character.AssignedRank), ranks);
        // A rank of 0 means none was given, and equal lists alone would not rule that out.
        Assert.DoesNotContain(0, ranks);
        // The role never had to move, and the relay found nothing to log about the amount that one
        // master buffered.
        Assert.True(host.App.Network.IsMaster);
        Assert.Empty(world.RelayLog);
    }

    /// <summary>
    /// Writes the fields in the order of a call packet: view, target, two zero fields, name and
    /// arguments. The one argument is wrapped in an array, as a call carries a list.
    /// </summary>
    static MessageWriter BufferedCall(int id, string name, object? argument) => RawPeer.Message(MessageKind.Call)
        .Int(id).Byte((byte)CallTarget.AllBuffered).Byte(0).Double(0).Text(name).Value(new[] { argument });

    /// <summary>
    /// Gives number and name in the order of the characters, such as \"1:Ada -1:Bot\", so a change
    /// of order shows as well.
    /// </summary>
    static string StartTable(Client client) =>
        string.Join(' ', client.Characters.Select(character => $"{character.PlayerId}:{character.PlayerAlias.Value}"));

    // A table of the forger alone, which would send anyone else who took it back to the lobby.
    static MessageWriter ForgedStart(Client host, Mallory mallory) => BufferedCall(host.Game.View.Id, "GameStarting",
        new PropertyTable
        {
            [$"player_{mallory.Number}"] =
                new CharacterInitData(mallory.Name, null, 1, 1, 1, mallory.Number, IsBot: false).Serialize(),
        });

    [Fact]
    public void A_returning_player_plays_on_the_arena_that_the_room_was_made_with()
    {
        using var world = new World();
        var (players, mallories) = Mallory.InAMatch(world, seats: 1);
        var (host, guest, mallory) = (players[0], players[1], mallories[0]);
        var board = host.Map(EntityType.None);
        mallory.TakeMaster(players);
        // While it is master, Mallory may change the room's properties, so the returning guest
        // finds the small arena named there.
        mallory.Send(RawPeer.Message(MessageKind.RoomProperties)
            .Value(new PropertyTable { [MatchRoom.Arena] = MatchScenes.Small }));
        world.Run(0.5);
        mallory.YieldMasterTo(host, players);

        guest.LoseConnection(seconds: 4);
        // The loss has to show before the return can be awaited, as the guest counts as in the
        // match until then.
        world.RunUntil(() => !guest.IsInRoom);
        world.RunUntil(() => guest.IsInMatch || guest.SceneName == SceneNames.Main);

        Assert.True(guest.IsInMatch);
        Assert.Equal((true, false),
            (guest.App.Scenes.IsLoaded(MatchScenes.Large), guest.App.Scenes.IsLoaded(MatchScenes.Small)));
        // The same scene is not enough: the board must also match the one from before the loss.
        Assert.Equal(board, guest.Map(EntityType.None));
    }

    [Fact]
    public void An_emote_shows_on_every_client_for_a_while_but_needs_a_character()
    {
        using var world = new World();
        var players = world.GatherPlayers(2, idleBots: true);
        var (host, guest) = (players[0], players[1]);
        var button = new EmoteSlot { Icon = new UiImage() };
        guest.Do(() => button.Init(guest.Player.PlayerEmote2.Value));
        // Counts the images with this emote's sprite under the guest's body, as the given client
        // sees it.
        int Bubbles(Client on) =>
            on.BodyOf(on.ViewOf(guest)).Object.GetComponentsInChildren<UiImage>()
                .Count(image => image.Sprite == button.Icon.Sprite);

        // There is no character yet, so this press must do nothing, neither now nor once the match
        // begins.
        guest.Do(button.ShowEmote);
        host.Do(host.Game.Autojoin.StartGame);
        world.RunUntil(() => guest.IsInMatch);
        guest.Do(button.ShowEmote);
        guest.Do(button.ShowEmote);
        world.Run(0.2);
        // Two presses give two bubbles on each client; a third would come from the press before
        // the start.
        Assert.Equal([2, 2], players.Select(Bubbles));

        world.Run(5);
        Assert.Equal([0, 0], players.Select(Bubbles));
    }
}

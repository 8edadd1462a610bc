/*
 * Checks what a master can and cannot change about another player's character. The tests let the
 * host take over the guest's objects or write to its view of them, give the values time to travel,
 * and then read the guest's own character and profile. Kills, gold and gains have to follow what
 * the guest's client has counted itself, and what it takes back from the room after an absence is
 * held within limits. Objects also have to find their way back to their player, and a second one
 * for the same character must be refused.
 */
using Ketra.Game.Match;
using Ketra.Rooms;
using Ketra.Tests.Rooms;

namespace Ketra.Tests.Match;

/// <summary>A master decides its match, but what a player's own character does and earns stays with that player.</summary>
public sealed class SeizureTests
{
    [Theory]
    [InlineData(-400_000_000)]
    [InlineData(429_496_730)]
    public void A_master_that_seizes_a_character_cannot_change_what_its_player_earns(int kills)
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        // With the lifetime matches already at the largest int, ending one more must leave them
        // there and not wrap to a negative number.
        guest.Do(() => (guest.Player.Gold.Value, guest.Player.LifetimeMatches.Value) = (40, int.MaxValue));
        var seized = host.ViewOf(guest);
        var views = new[] { host.BodyOf(seized).View, StateOf(host, seized).View };

        // A master of the room's own making keeps what it takes.
        host.Do(() => Array.ForEach(views, view => view.GetComponent<OwnedByLocalOrMaster>()!.Destroy()));
        // The step lets the removal take hold before the ownership moves, so that the component
        // does not hand the objects back.
        world.Step();
        host.Do(() => Array.ForEach(views, view => view.TransferOwnership(host.App.Network.LocalPlayer.Number)));
        world.Run(1.5);
        host.Do(() => (seized.KillCount.Value, seized.Bombs.Value, seized.Fire.Value, seized.Health.Value) =
            (kills, 1000, -7, 100));
        world.Run(1);
        // The rank ends the match for the guest, which then reckons its earnings. They must come
        // from its own count of no kills, and its gold must stay at 40.
        host.Do(() => StateOf(host, seized).View.Call("AssignPlayerRank", CallTarget.AllBuffered, 2));
        host.Do(() => seized.EndRank.Value = 2);
        world.RunUntil(() => guest.Game.LocalEndRank.HasValue);

        Assert.Equal((0, 0, 1, 1), (guest.Game.LocalKillCount.Value, guest.Game.LocalTotalGold.Value,
            guest.Character.Bombs.Value, guest.Character.Fire.Value));
        Assert.Equal((40, 0, int.MaxValue), (guest.Player.Gold.Value, guest.Player.LifetimeKills.Value,
            guest.Player.LifetimeMatches.Value));
        // The income shown to the player is held to the same rule: no entry may be negative or
        // carry the seized kill count.
        Assert.All(guest.Player.UnseenIncomes, income => Assert.InRange(income.Amount.Value, 0, 20));
    }

    // A player that never asked for its object keeps no hold on it in the room, so a master can hand it over unasked
    // and take it back; the player's own client still takes nothing from the master for what it has run itself.
    [Fact]
    public void A_master_that_hands_a_player_its_character_unasked_cannot_take_it_back_to_change_what_it_has()
    {
        using var world = new World();
        var players = world.GatherPlayers(2, MatchScenes.Large, idleBots: true);
        var (host, guest) = (players[0], players[1]);
        // The slow line gives the host time to hand the object over before the guest can ask for
        // it.
        guest.Line.Delay = 0.3;
        var guestsNumber = guest.App.Network.LocalPlayer.Number;
        host.Do(host.Game.Autojoin.StartGame);
        world.RunUntil(() => host.Characters.Count > 0);
        var state = StateOf(host, host.ViewOf(guest)).View;
        host.Do(() => state.GetComponent<OwnedByLocalOrMaster>()!.Destroy());
        host.Do(() => state.TransferOwnership(guestsNumber));
        // The guest must be playing and hold the object before it is taken back, or there would be
        // nothing of its own to keep.
        world.RunUntil(() => players.TrueForAll(player => player.IsInMatch)
            && StateOf(guest, guest.Character).View.IsMine);
        world.Run(1);

        host.Do(() => state.TransferOwnership(host.App.Network.LocalPlayer.Number));
        world.Run(1);
        var seized = host.ViewOf(guest);
        host.Do(() => (seized.Health.Value, seized.KillCount.Value, seized.Bombs.Value, seized.Fire.Value,
            seized.SpeedUpsCollected.Value) = (10, 15, 6, 6, 6));
        world.Run(2);

        var own = guest.Character;
        // These are the values a character starts with; none of those the host wrote may show.
        Assert.Equal((100, 0, 1, 1, 0),
            (own.Health.Value, own.KillCount.Value, own.Bombs.Value, own.Fire.Value, own.SpeedUpsCollected.Value));
    }

    // While a player is away the master holds its character, and the room tells the returning player what happened.
    [Theory]
    [InlineData(1_000, 99, 15, 10, 10)]
    [InlineData(-5, -5, 0, 1, 0)]
    public void A_returning_player_takes_from_the_room_no_more_than_the_match_could_give(
        int streamedKills, int streamedPickups, int kills, int pickups, int speedUps)
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        guest.App.SetPaused(true);
        world.Run(2);
        var away = host.ViewOf(guest);
        // The host can write here because it holds the character while the guest is away. Far too
        // high, the kills come back as 15, one for each other character, and the pickups as 10;
        // below zero, they come back as the least a character can have, which is 1 for bombs and
        // fire.
        host.Do(() => (away.KillCount.Value, away.Bombs.Value, away.Fire.Value, away.SpeedUpsCollected.Value) =
            (streamedKills, streamedPickups, streamedPickups, streamedPickups));
        // The values need time to reach the room, since that is where the returning player takes
        // them from.
        world.Run(2);

        guest.App.SetPaused(false);
        world.RunUntil(() => guest.IsInMatch);
        world.Run(2);

        var own = guest.Character;
        Assert.Equal((kills, pickups, pickups, speedUps),
            (own.KillCount.Value, own.Bombs.Value, own.Fire.Value, own.SpeedUpsCollected.Value));
    }

    /// <summary>
    /// The gold is kills times the gold for each, never below zero, plus the coins. 429,496,730
    /// times 5 is 2,147,483,650, three above the largest int, so the total stops at int.MaxValue. 4
    /// times -5 counts as zero and leaves the 3 coins, while 2 times 5 plus 7 gives 17.
    /// </summary>
    [Theory]
    [InlineData(429_496_730, 5, 3, int.MaxValue)]
    [InlineData(-400_000_000, 5, 3, 3)]
    [InlineData(4, -5, 3, 3)]
    [InlineData(2, 5, 7, 17)]
    public void Gold_for_kills_neither_wraps_nor_goes_below_nothing(int kills, int goldFromKill, int coins, int gold)
    {
        using var world = new World();
        world.Server.SetSetting("GoldFromKill", goldFromKill);
        var player = world.StartMatch(1, idleBots: true)[0];

        player.Do(() => (player.Character.KillCount.Value, player.Character.Coins.Value) = (kills, coins));

        Assert.Equal(gold, player.Game.LocalTotalGold.Value);
    }

    [Fact]
    public void A_master_hands_a_player_each_pick_up_once()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        var coin = host.Drop(CollectibleType.Coin, 3, 3);
        world.Run(0.5);
        // The receiver and the body are looked up once, so the five calls below are alike and name
        // the same coin. Only the first may count.
        var (receiver, body) = (host.App.Network.Room!.Find(guest.App.Network.LocalPlayer.Number)!,
            host.BodyOf(host.ViewOf(guest)).View.Id);

        for (var i = 0; i < 5; i++)
            host.Do(() => coin.Call("OnCollected", receiver, body));
        world.Run(1);

        Assert.Equal((1, 1), (guest.Character.Coins.Value, guest.Character.CollectedCollectibles.Value));
    }

    [Theory]
    [InlineData("Player")]
    [InlineData(nameof(PlayerDataSynchronizer))]
    public void A_second_object_for_a_character_is_turned_away_and_the_camera_keeps_the_first(string template)
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        var first = guest.BodyOf(guest.Character);
        // The copied creation data ties the new object to a character that already has one, which
        // is what has to be noticed.
        var record = host.BodyOf(host.ViewOf(guest)).View.CreationData;

        host.Do(() => host.App.Network.Spawn(template, new(12, 0, 12), Quaternion.Identity, record));
        world.Run(2);

        Assert.Same(first, guest.Game.LocalPlayerController.Value);
        Assert.All([host, guest], client =>
        {
            // Both clients must refuse the object by themselves, the host that spawned it
            // included, and each must say so once.
            Assert.Single(client.Log, line => line.Text.StartsWith(
                $"Turned away the object {template} from player 1: its character has one already", StringComparison.Ordinal));
            Assert.Equal((16, 16), (client.All<PlayerController>().Count, client.All<PlayerDataSynchronizer>().Count));
        });
    }

    // A master that takes a player's objects while the player is away, and never hands them back.
    [Fact]
    public void A_returning_player_has_its_own_objects_back_soon_whatever_the_master_did_with_them()
    {
        using var world = new World();
        var (players, mallory, number) = Mallory.MasterOfAMatch(world);
        var (host, guest) = (players[0], players[1]);
        var views = new[] { host.BodyOf(host.ViewOf(guest)).View, StateOf(host, host.ViewOf(guest)).View };
        guest.App.SetPaused(true);
        // The transfer is sent after the guest has left the room's list, so the master takes
        // objects whose player is away.
        world.RunUntil(() => host.App.Network.Room!.Find(guest.App.Network.LocalPlayer.Number) is null);
        foreach (var view in views)
            mallory.Send(RawPeer.Message(MessageKind.TransferOwnership).Int(view.Id).Byte(number));
        world.Step(2);
        Assert.All(views, view => Assert.Equal(number, view.OwnerNumber));

        guest.App.SetPaused(false);
        world.RunUntil(() => guest.IsInRoom);
        // The room is given its time for handing objects back and a little more for the news to
        // arrive.
        world.Run(Limits.HandBack + 1.5);

        // The same master is still in charge, so the objects did not come back through a change of
        // master.
        Assert.Equal(number, host.App.Network.Room!.MasterNumber);
        Assert.All(views, view => Assert.Equal(guest.App.Network.LocalPlayer.Number, view.OwnerNumber));
        Assert.True(guest.IsInMatch);
        Assert.True(StateOf(guest, guest.Character).View.IsMine);
    }

    /// <summary>
    /// The character is matched as the same object, so it has to come from this client's own view.
    /// Single throws if there is no match or more than one.
    /// </summary>
    static PlayerDataSynchronizer StateOf(Client client, CharacterData character) =>
        client.App.Scenes.FindAll<PlayerDataSynchronizer>().Single(state => state.data == character);
}

using Ketra.Game.Match;
using Ketra.Rooms;
using Ketra.Tests.Rooms;

namespace Ketra.Tests.Match;

/// <summary>A member that steers its own character drops where the character can be, and its bombs burn their fuse.</summary>
public sealed class DropTimeTests
{
    // Mallory takes its own character, holds it for a while without streaming where it is, though its line is alive,
    // and drops so many cells from it towards the middle, saying that it sent the drop so long ago.
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 30, 0, true)]
    [InlineData(8, 0, 0, false)]
    [InlineData(10, 2.5, 0, false)]
    [InlineData(10, 30, 0, false)]
    [InlineData(10, 0, 8, false)]
    [InlineData(0, 0, 8, true)]
    public void A_drop_counts_from_where_the_character_is_when_the_room_heard_of_it(
        int cellsAway, double secondsBack, double secondsHeld, bool lands)
    {
        using var world = new World();
        var (players, mallory, body) = MalloryWithItsCharacter(world);
        var host = players[0];
        world.Run(secondsHeld);

        var at = body.Transform.Position.toNearestCell();
        var cell = new Vector3(at.X + (at.X < 12 ? cellsAway : -cellsAway), 0, at.Y);
        host.Log.Clear();
        mallory.DropBomb(body.View.Id, cell, sentAt: host.App.Network.ServerTime - secondsBack);
        world.Run(0.3);

        Assert.All(players, player =>
        {
            var bomb = player.Game.BombGrid[(int)cell.X, (int)cell.Z];
            Assert.Equal(lands, bomb is not null);
            if (bomb is not null)
                Assert.InRange(bomb.GametimeToExplode - player.Game.gameTime(), bomb.BombFuseTime - 2, bomb.BombFuseTime);
            Assert.All(player.Characters.Where(character => !character.IsBot.Value), human => Assert.Equal(100, human.Health.Value));
        });
        Assert.Equal(lands ? 0 : 1, RefusedDrops(host));
    }

    // Mallory falls quiet on its reliable line for ten seconds while it streams where its own character stands, and
    // then says that it dropped so many cells from there when it fell quiet.
    [Theory]
    [InlineData(0, true)]
    [InlineData(10, false)]
    public void A_drop_from_long_ago_counts_from_where_the_stream_had_the_character_then(int cellsAway, bool lands)
    {
        using var world = new World();
        var (players, mallory, body) = MalloryWithItsCharacter(world);
        var host = players[0];
        var at = body.Transform.Position;
        var quietFrom = host.App.Network.ServerTime;
        mallory.Whispers = true;
        mallory.Run(10, () => mallory.Peer.SendDatagram(RawPeer.Message(MessageKind.Position).Int(body.View.Id)
            .Double(host.App.Network.ServerTime).Vector(at).Written));

        var cell = new Vector3(MathF.Round(at.X) + (at.X < 12 ? cellsAway : -cellsAway), 0, MathF.Round(at.Z));
        host.Log.Clear();
        mallory.DropBomb(body.View.Id, cell, sentAt: quietFrom);
        world.Run(0.1);

        Assert.All(players, player => Assert.Equal(lands, player.Game.BombGrid[(int)cell.X, (int)cell.Z] is not null
            || player.Game.BlastedAt[(int)cell.X, (int)cell.Z] > quietFrom));
        Assert.Equal(lands ? 0 : 1, RefusedDrops(host));
    }

    // Mallory takes its own character and streams nothing of it. It falls quiet for eight seconds, as a cut line does,
    // and then speaks on its reliable line for so long before it drops ten cells from where it was last seen.
    [Theory]
    [InlineData(0.5, true)]
    [InlineData(3, false)]
    public void A_drop_after_a_silence_lies_far_only_while_the_stream_can_still_be_on_its_way(double secondsHeard, bool lands)
    {
        using var world = new World();
        var (players, mallory, body) = MalloryWithItsCharacter(world);
        var host = players[0];
        mallory.Whispers = true;
        world.Run(8);
        mallory.Whispers = false;
        mallory.Send(RawPeer.Message(MessageKind.Ping).Double(1));
        world.Run(secondsHeard);

        var at = body.Transform.Position.toNearestCell();
        var cell = new Vector3(at.X + (at.X < 12 ? 10 : -10), 0, at.Y);
        host.Log.Clear();
        mallory.DropBomb(body.View.Id, cell, sentAt: host.App.Network.ServerTime);
        world.Run(0.3);

        Assert.All(players, player => Assert.Equal(lands, player.Game.BombGrid[(int)cell.X, (int)cell.Z] is not null));
    }

    // Two players and Mallory in a match of the large arena, Mallory steering its own character.
    static (List<Client> Players, Mallory Mallory, PlayerController Body) MalloryWithItsCharacter(World world)
    {
        var (players, mallories) = Mallory.InAMatch(world, seats: 1);
        var (host, mallory) = (players[0], mallories[0]);
        var body = host.BodyOf(host.Game.CharacterOf(mallory.Number)!);
        mallory.Send(RawPeer.Message(MessageKind.RequestOwnership).Int(body.View.Id));
        world.Run(1);
        Assert.Equal(mallory.Number, body.View.OwnerNumber);
        return (players, mallory, body);
    }

    static int RefusedDrops(Client client) =>
        client.Log.Count(line => line.Text.StartsWith("Ignored the call BombDropped", StringComparison.Ordinal));
}

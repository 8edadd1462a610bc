using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Ketra.Desktop;
using Ketra.Rooms;
using Ketra.Server;

namespace Ketra.Tests.Rooms;

public sealed class UdpTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ketra-udp-");
    readonly List<Player> players = [];

    public void Dispose()
    {
        players.ForEach(player => player.Client.Disconnect());
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task The_server_names_each_regions_relay_and_says_when_its_room_port_is_taken()
    {
        var options = new ServerOptions(folder.FullName) { Regions = RegionDirectory.Parse(["us=far.example:7461"]) };
        using var server = GameServer.Start(options);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        Assert.Equal($":{server.RoomPort}", await http.GetStringAsync(server.Address + "/rooms/eu"));
        Assert.Equal("far.example:7461", await http.GetStringAsync(server.Address + "/rooms/us"));
        Assert.Throws<ArgumentException>(() => RegionDirectory.Parse(["us=far.example"]));
        var rival = new ServerOptions(folder.CreateSubdirectory("rival").FullName) { RoomPort = server.RoomPort };
        var failure = Assert.Throws<StartupException>(() => GameServer.Start(rival));
        Assert.StartsWith($"Cannot open UDP port {server.RoomPort} for matches", failure.Message);
    }

    [Fact]
    public void Two_players_meet_over_udp_and_one_returns_before_the_relay_closes()
    {
        var longText = new string('x', 15_000);
        Player host;
        using (var relay = new RelayHost(port: 0, loopbackOnly: true, _ => { }))
        {
            (host, var guest) = (Connect($"localhost:{relay.Port}"), Connect($"127.0.0.1:{relay.Port}"));
            Until(() => host.Client.CreateRoom(new() { MaxPlayers = 2, PlayerTimeToLive = TimeSpan.FromMinutes(1) }));
            Until(() => host.Client.IsMaster && guest.Client.JoinRandomRoom());
            Until(() => guest.Client.IsCaughtUp);

            for (var id = 1; id <= 100; id++)
                host.Client.SendPosition(id, host.Client.ServerTime, Vector3.One);
            Until(() => guest.Positions == 100);

            host.Client.Call(1, "Say", CallTarget.AllBuffered, [longText]);
            host.Client.Disconnect();
            Until(() => guest.Client.IsMaster);
            Assert.Equal([longText], guest.Heard);

            host.Client.Rejoin();
            Until(() => host.Client.IsCaughtUp);
            Assert.Equal([longText, longText], host.Heard);
        }
        Until(() => host.Ending == DisconnectCause.RelayClosed);
    }

    [Fact]
    public void A_connection_past_its_addresss_share_hears_that_the_relay_is_full_and_a_neighbour_still_gets_in()
    {
        using var relay = new RelayHost(port: 0, loopbackOnly: true, _ => { });
        var address = $"127.0.0.1:{relay.Port}";
        var household = Enumerable.Range(0, Limits.PeersPerAddress).Select(_ => Connect(address)).ToList();
        Until(() => household.All(player => player.Client.State == ClientState.Connected));

        var (late, neighbour) = (Connect(address), Connect(address, from: IPAddress.Parse("127.0.0.2")));
        Until(() => late.Ending is not null && neighbour.Client.State == ClientState.Connected);
        Assert.Equal(DisconnectCause.RelayFull, late.Ending);
    }

    [Fact]
    public void An_application_finds_the_relay_through_the_server_that_it_embeds()
    {
        using var server = GameServer.Start(new ServerOptions(folder.FullName));
        using var web = new HttpTransport(useProxy: false);
        using var app = new Application(new AppHost
        {
            Content = new Catalog(),
            DataFolder = folder.FullName,
            ServerUrl = server.Address,
            Clock = new SystemClock(),
            Device = new VirtualDevice { Id = "device" },
            Web = web,
            LogSink = entry => Assert.Null(entry.Exception),
            Seed = 1,
        });
        app.Network.Connected.Subscribe(_ => app.Network.CreateRoom(new() { MaxPlayers = 1 }));

        app.Network.Connect(Region.@in, "1.0");
        Until(() =>
        {
            app.Step();
            return app.Network.IsMaster;
        });

        Assert.True(app.Network.ServerTime >= RelayHost.ClockStart);
    }

    [Fact]
    public void Mangled_datagrams_from_connected_peers_leave_the_relay_serving()
    {
        var random = new Random(5);
        using var socket = UdpSocket.Listen(port: 0, loopbackOnly: true);
        List<string> log = [];
        var relay = new Relay(socket, () => Stopwatch.GetElapsedTime(0).TotalSeconds, log.Add);
        var target = new IPEndPoint(IPAddress.Loopback, socket.Port);

        for (var life = 0; life < 100; life++)
        {
            using var middle = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
            var client = new Player().Client;
            client.Connect($"{middle.Client.LocalEndPoint}", "eu", "1.0");
            IPEndPoint? from = null, origin = null;
            void Pass()
            {
                while (middle.Available > 0)
                {
                    var datagram = middle.Receive(ref from);
                    var isAnswer = from.Equals(target);
                    origin = isAnswer ? origin : from;
                    var header = datagram.AsSpan(0, Math.Min(12, datagram.Length));
                    if (!isAnswer && client.IsMaster)
                        middle.Send([.. Garbage.Mutate(header, random), .. datagram.AsSpan(header.Length)], target);
                    middle.Send(datagram, isAnswer ? origin : target);
                }
                relay.Poll();
            }
            for (var turn = 0; turn < 30; turn++)
            {
                client.Poll();
                client.CreateRoom(new() { MaxPlayers = 1 });
                client.Call(1, "Say", CallTarget.AllViaRelay, [new string('x', random.Next(3000))]);
                client.Flush();
                Pass();
            }

            // A player who quits says so; if the relay missed that, this household's seats would keep its rooms
            // for the time-out, and after sixteen of them it could create no more.
            client.Disconnect();
            Pass();
        }

        var honest = Connect($"{target}");
        Until(() =>
        {
            relay.Poll();
            honest.Client.CreateRoom(new() { MaxPlayers = 1 });
            return honest.Client.IsMaster;
        });
        Assert.Contains(log, line => line.Contains(nameof(DisconnectCause.BadMessage)));
        Assert.DoesNotContain(log, line => line.Contains(nameof(DisconnectCause.RelayFault)));
        Assert.DoesNotContain(log, line => line.Contains(nameof(DisconnectCause.Flood)));
    }

    [Fact]
    public void Connection_requests_replayed_from_addresses_that_never_answer_make_no_peers_and_cost_nothing()
    {
        var time = new VirtualClock();
        using var socket = UdpSocket.Listen(port: 0, loopbackOnly: true, time);
        var relay = new Relay(socket, () => Stopwatch.GetElapsedTime(0).TotalSeconds, _ => { });
        var target = new IPEndPoint(IPAddress.Loopback, socket.Port);
        var (middle, sent) = Capture(relay, target);

        // Far more than the relay's total, each from a socket that is gone before anything comes back.
        for (var source = 0; source < Limits.Peers + 1000; source++)
        {
            var address = new IPAddress([127, 30, (byte)(source / 250), (byte)(source % 250 + 1)]);
            using var forger = new UdpClient(new IPEndPoint(address, 0));
            sent.ForEach(datagram => forger.Send(datagram, target));
            if (source % 64 == 0)
                relay.Poll();
        }
        Assert.Equal(0, Polled(relay).PeerCount);
        using var listener = new UdpClient(new IPEndPoint(IPAddress.Parse("127.30.250.1"), 0));
        sent.ForEach(datagram => listener.Send(datagram.AsSpan(0, datagram.Length / 2), target));
        Assert.Equal(0, Answers(relay, listener));
        sent.ForEach(datagram => listener.Send(datagram, target));
        Assert.InRange(Answers(relay, listener), 1, sent.Sum(datagram => datagram.Length));
        Assert.Equal(0, relay.PeerCount);

        // A cookie opens a link only from the address that it was sent to, and only while it is fresh.
        sent.ForEach(datagram => middle.Send(datagram, target));
        Until(() => Polled(relay).PeerCount == 1);
        var (later, laterSent) = Capture(relay, target);
        time.Skip(TimeSpan.FromSeconds(2 * Limits.CookieLife));
        laterSent.ForEach(datagram => later.Send(datagram, target));
        Answers(relay, listener);
        Assert.Equal(1, relay.PeerCount);

        var honest = Connect($"{target}", from: IPAddress.Parse("127.0.0.2"));
        Until(() => Polled(relay).PeerCount == 2 && honest.Client.CreateRoom(new() { MaxPlayers = 1 }));
        Until(() => Polled(relay).PeerCount == 2 && honest.Client.IsMaster);
        middle.Dispose();
        later.Dispose();
    }

    [Fact]
    public void A_connection_request_forged_in_a_connected_players_name_leaves_it_playing()
    {
        using var socket = UdpSocket.Listen(port: 0, loopbackOnly: true);
        var relay = new Relay(socket, () => Stopwatch.GetElapsedTime(0).TotalSeconds, _ => { });
        var target = new IPEndPoint(IPAddress.Loopback, socket.Port);
        using var middle = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var player = Connect($"{middle.Client.LocalEndPoint}");
        IPEndPoint? client = null;
        bool Passed()
        {
            relay.Poll();
            while (middle.Available > 0)
            {
                IPEndPoint? from = null;
                var datagram = middle.Receive(ref from);
                client = from.Equals(target) ? client : from;
                middle.Send(datagram, from.Equals(target) ? client! : target);
            }
            return true;
        }
        Until(() => Passed() && player.Client.CreateRoom(new() { MaxPlayers = 1 }));
        Until(() => Passed() && player.Client.IsMaster);

        // Anyone who knows the player's address and port can write them on a request newer than the player's own.
        var (other, sent) = Capture(relay, target);
        sent.ForEach(datagram => middle.Send(datagram, target));
        var later = Stopwatch.GetTimestamp() + Stopwatch.Frequency;
        Until(() => Passed() && Stopwatch.GetTimestamp() > later);

        // The relay would not notice at once if its link had been handed to the forger, so the player checks.
        player.Client.Call(1, "Say", CallTarget.AllViaRelay, ["still here"]);
        Until(() => Passed() && player.Heard.Count > 0);
        Assert.Equal((1, 1, null), (relay.PeerCount, relay.RoomCount, player.Ending));
        other.Dispose();
    }

    [Fact]
    public void An_address_that_makes_no_sense_fails_the_connection()
    {
        var player = Connect("no such place");
        Until(() => player.Ending == DisconnectCause.Unreachable);
    }

    /// <summary>
    /// Has a client dial the relay through a middle that loses its first two datagrams and passes the rest until the
    /// relay first answers. From then on the middle only keeps what the client sends, so that it holds all that a link
    /// takes to open, and the relay has opened none.
    /// </summary>
    (UdpClient Middle, List<byte[]> Sent) Capture(Relay relay, IPEndPoint target)
    {
        var middle = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var player = Connect($"{middle.Client.LocalEndPoint}");
        List<byte[]> sent = [];
        (IPEndPoint? client, int answeredAt) = (null, int.MaxValue);
        Until(() =>
        {
            relay.Poll();
            while (middle.Available > 0)
            {
                IPEndPoint? from = null;
                var datagram = middle.Receive(ref from);
                if (from.Equals(target))
                {
                    answeredAt = Math.Min(answeredAt, sent.Count);
                    middle.Send(datagram, client!);
                    continue;
                }
                client = from;
                sent.Add(datagram);
                if (sent.Count > 2 && answeredAt == int.MaxValue)
                    middle.Send(datagram, target);
            }
            return sent.Count > answeredAt;
        });
        player.Client.Disconnect();
        players.Remove(player);
        return (middle, sent);
    }

    /// <summary>The bytes that come back to a socket while the relay is polled for a while.</summary>
    static int Answers(Relay relay, UdpClient socket)
    {
        var bytes = 0;
        var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 2;
        while (Stopwatch.GetTimestamp() < until)
        {
            relay.Poll();
            IPEndPoint? from = null;
            while (socket.Available > 0)
                bytes += socket.Receive(ref from).Length;
            Thread.Sleep(5);
        }
        return bytes;
    }

    static Relay Polled(Relay relay)
    {
        relay.Poll();
        return relay;
    }

    Player Connect(string address, IPAddress? from = null)
    {
        players.Add(new Player(from));
        players[^1].Client.Connect(address, "eu", "1.0");
        return players[^1];
    }

    void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        foreach (var player in players)
        {
            player.Client.Poll();
            player.Client.Flush();
        }
        return condition();
    }, TimeSpan.FromSeconds(20)));

    sealed class Player : IRoomListener
    {
        public Player(IPAddress? from = null) =>
            Client = new(new UdpDialer(from), () => Stopwatch.GetElapsedTime(0).TotalSeconds, this);

        public RoomClient Client { get; }
        public List<object?> Heard { get; } = [];
        public int Positions { get; private set; }
        public DisconnectCause? Ending { get; private set; }

        public void OnCall(int id, string name, object?[] arguments, CallInfo info) => Heard.Add(arguments[0]);

        public void OnPosition(int id, int sender, double time, Vector3 position) => Positions++;

        public void OnConnectionFailed(DisconnectCause cause) => Ending = cause;

        public void OnDisconnected(DisconnectCause cause) => Ending = cause;
    }
}

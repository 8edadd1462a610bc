/*
 * Brings the application up in its constructor and takes it down in Dispose. Without the address
 * of another server it starts one of its own in the data folder. The web transport, the clock, the
 * sound and the log are then handed to the application through its host, and the first frame may
 * follow once the constructor returns.
 */
using Ketra.Content;
using Ketra.Game.Services;
using Ketra.Server;

namespace Ketra.Desktop;

/// <summary>The application with its server and its web connection, started and ready for its first frame.</summary>
internal sealed class RunningGame : IDisposable
{
    /// <summary>
    /// Null when the player chose another server, which is then not ours to stop.
    /// </summary>
    readonly GameServer? server;
    readonly HttpTransport web;

    public RunningGame(
        Uri? otherServer, DataFolder folder, LogWriter log, SoundDevice? speakers, (int Width, int Height) screen)
    {
        server = otherServer is null ? StartOwnServer(folder, log) : null;
        // The server is null only when another address was given, so exactly one of the two
        // supplies the address.
        var address = otherServer ?? new Uri(server!.Address);
        log.Announce(server is null
            ? $"Playing on the server at {address}"
            : $"The game's own server is at {address}, with matches over UDP port {server.RoomPort}");
        if (address is { Scheme: "http", IsLoopback: false })
            log.Write(
                new LogEntry(LogLevel.Warning, $"{address} is plain HTTP: others on the network can read your login."));
        web = new HttpTransport(useProxy: !address.IsLoopback, text => log.Write(new LogEntry(LogLevel.Info, text)));
        // AbsoluteUri ends a bare host with a slash, which is trimmed here.
        App = new Application(new AppHost
        {
            Content = GameContent.Shared,
            DataFolder = folder.Path,
            ServerUrl = address.AbsoluteUri.TrimEnd('/'),
            Clock = new SystemClock(),
            Device = new DesktopDevice(folder.DeviceId, address.IsLoopback),
            Web = web,
            LogSink = log.Write,
            Seed = Random.Shared.Next(),
            Sound = new MixingSoundEngine(SoundBank.Cues, speakers),
        });
        Notifier = new DesktopNotifier(App.Clock, App.Log, DesktopNotifier.SystemCommand);
        App.Platform.BindInstance<IPngCodec>(new PngCodec());
        App.Platform.BindInstance<INotifier>(Notifier);
        App.Screen.Resize(screen.Width, screen.Height);
        // Compiles on background threads, so it goes on beside the start below.
        Precompiler.Start();
        App.Start();
    }

    public Application App { get; }

    public DesktopNotifier Notifier { get; }

    public void Dispose()
    {
        // The order matters: the application may send a last save while it closes, the transport
        // waits briefly for it, and our own server must still be there to answer.
        App.Dispose();
        web.Dispose();
        server?.Dispose();
    }

    static GameServer StartOwnServer(DataFolder folder, LogWriter log) =>
        GameServer.Start(new ServerOptions(folder.PathOf("server"))
        {
            Log = text => log.Write(new LogEntry(LogLevel.Warning, $"Server: {text}")),
        });
}

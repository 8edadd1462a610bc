using System.CommandLine;
using Ketra.Content;
using Ketra.Game.Services;
using Ketra.Server;

namespace Ketra.Desktop;

internal static class Program
{
    const int CannotStart = 1, BadCommandLine = 2;

    static int Main(string[] args)
    {
        var root = LaunchOptions.Command();
        root.SetAction(command => Play(LaunchOptions.From(command)));
        var command = root.Parse(args);
        if (command.Errors is [var error, ..])
        {
            Console.Error.WriteLine(command.UnmatchedTokens is [var unknown, ..]
                ? $"Unknown option {unknown}; --help lists the options."
                : error.Message);
            return BadCommandLine;
        }

        try
        {
            return command.Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (Exception failure) when (failure is LaunchException or StartupException)
        {
            Console.Error.WriteLine(failure.Message);
            return CannotStart;
        }
    }

    static void Play(LaunchOptions options)
    {
        using var folder = DataFolder.Open(options.DataDirectory);
        var log = new LogWriter(folder.Log);
        using var window = GameWindow.Open(options.Width, options.Height);
        using var server = options.Server is null ? StartOwnServer(folder, log) : null;
        var address = options.Server ?? new Uri(server!.Address);
        if (address is { Scheme: "http", IsLoopback: false })
            log.Write(new LogEntry(LogLevel.Warning, $"{address} is plain HTTP: others on the network can read your login."));
        using var web = new HttpTransport(useProxy: !address.IsLoopback);
        using var speakers = SoundDevice.TryOpen(text => log.Write(new LogEntry(LogLevel.Warning, text)));
        using var app = new Application(new AppHost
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
        app.Platform.BindInstance<IPngCodec>(new PngCodec());
        var notifier = new DesktopNotifier(app.Clock, app.Log, DesktopNotifier.SystemCommand);
        app.Platform.BindInstance<INotifier>(notifier);
        new MainLoop(window, app, notifier).Run();
    }

    static GameServer StartOwnServer(DataFolder folder, LogWriter log) =>
        GameServer.Start(new ServerOptions(folder.PathOf("server"))
        {
            Log = text => log.Write(new LogEntry(LogLevel.Warning, $"Server: {text}")),
        });
}

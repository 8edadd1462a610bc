using System.Net;
using System.Net.Sockets;

namespace Ketra.Server;

/// <summary>
/// A running server: the backend behind HTTP and the relay on UDP, in its own program or inside the game.
/// </summary>
public sealed class GameServer : IDisposable
{
    static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(3);

    readonly Backend backend;
    readonly WebApplication web;
    readonly RelayHost relay;

    GameServer(Backend backend, WebApplication web, RelayHost relay)
    {
        this.backend = backend;
        this.web = web;
        this.relay = relay;
        Address = Reachable(web.Urls.First());
    }

    /// <summary>The address for players, without a final slash.</summary>
    public string Address { get; }

    public int RoomPort => relay.Port;

    /// <summary>Returns once requests are answered; throws <see cref="StartupException"/> when they cannot be.</summary>
    public static GameServer Start(ServerOptions options)
    {
        // Both ports are taken before the data folder is opened, so that a server which cannot listen makes no folder
        // and no database. A request that comes in between waits for the backend rather than failing.
        var opened = new TaskCompletionSource<Backend>(TaskCreationOptions.RunContinuationsAsynchronously);
        var repeated = new RepeatedLines(options.Log, TimeProvider.System);
        WebApplication? web = null;
        RelayHost? relay = null;
        Backend? backend = null;
        try
        {
            web = BuildWeb(options, opened.Task, repeated);
            web.Start();
            relay = RelayHost.Claim(options.RoomPort, web.Urls.All(url => new Uri(url).IsLoopback));
            backend = Backend.Open(options.DataDirectory, time: null, options.Log, repeated);
            backend.Regions = new RegionDirectory(relay.Port, options.Regions);
            relay.Start(options.Log, backend.AutoStartTime);
            var server = new GameServer(backend, web, relay);
            opened.SetResult(backend);
            return server;
        }
        catch (Exception failure)
        {
            opened.TrySetCanceled();
            relay?.Dispose();
            ((IDisposable?)web)?.Dispose();
            if (backend is null)
                repeated.Dispose();
            else
                backend.Dispose();
            // Once both ports are had, what fails is the data folder, which says so itself.
            if (failure is StartupException || relay is not null)
                throw;
            throw CannotListen(options.Urls, failure);
        }
    }

    static StartupException CannotListen(string urls, Exception failure)
    {
        string? why = (failure.GetBaseException() as SocketException)?.SocketErrorCode switch
        {
            SocketError.AddressAlreadyInUse => "another program is using that port; stop it, or give --urls another",
            SocketError.AccessDenied => "this user may not use that port; give --urls one above 1023",
            SocketError.AddressNotAvailable =>
                "this machine has no such address; give --urls one of its own, or 0.0.0.0 for all of them",
            // Kestrel says no more than that it found no certificate.
            _ when failure.GetBaseException() is InvalidOperationException && urls.Contains("https:") =>
                "an https:// address needs a certificate, such as --Kestrel:Certificates:Default:Path=server.pfx",
            _ => null,
        };
        return why is null
            ? new StartupException($"Cannot listen on {urls}", failure)
            : new StartupException($"Cannot listen on {urls}: {why}.");
    }

    /// <summary>Lets running requests finish, then closes the database.</summary>
    public void Dispose()
    {
        relay.Dispose();
        web.StopAsync(ShutdownGrace).GetAwaiter().GetResult();
        ((IDisposable)web).Dispose();
        backend.Dispose();
    }

    // The empty builder reads no environment and no files, so nothing on a player's machine can move the embedded
    // server off loopback; it is also the quickest to start.
    static WebApplication BuildWeb(ServerOptions options, Task<Backend> backend, RepeatedLines repeated)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // The bridge applies the limits of the body, so that the refusal comes in the backend's error form.
            kestrel.Limits.MaxRequestBodySize = null;
            kestrel.Limits.RequestHeadersTimeout = ServerLimits.HeadersTime;
            kestrel.Limits.KeepAliveTimeout = ServerLimits.IdleTime;
            var gate = new ConnectionGate(
                ServerLimits.ConnectionsWithin(ServerLimits.Descriptors() ?? ServerLimits.Connections),
                ServerLimits.ConnectionsPerHousehold,
                repeated);
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(gate.Guard));
            if (options.Settings is { } settings)
                kestrel.Configure(settings.GetSection("Kestrel"));
        });
        if (options.Settings is not null)
            builder.WebHost.UseKestrelHttpsConfiguration();
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        // The host would log a failed start with a stack trace; the caller reports it in a sentence.
        builder.Logging.AddProvider(new CallbackLogger(options.Log))
            .SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        var web = builder.Build();
        web.Run(new HttpBridge(backend).Serve);
        return web;
    }

    static string Reachable(string listening)
    {
        var address = new UriBuilder(listening);
        if (address.Host is "0.0.0.0" or "[::]")
            address.Host = Dns.GetHostName();
        return address.Uri.GetLeftPart(UriPartial.Authority);
    }

    /// <summary>Leaves SIGINT and SIGTERM to the program that owns the server.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}

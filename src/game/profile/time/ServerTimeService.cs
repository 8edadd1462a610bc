using System.Globalization;
using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

/// <summary>Whether the server has told the time since the game last came to the foreground.</summary>
public enum TimeSyncStatus { NotSynced, Synced }

/// <summary>A time that the server told, and how far ahead of the device it was; both in ticks.</summary>
public readonly record struct ServerTime(long utcTime, long localOffset);

/// <summary>The device's clock corrected by the server's, so that setting it forward opens no chest.</summary>
public sealed class ServerTimeService
{
    public const int SyncCycleSeconds = 30;

    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    readonly Application app;
    readonly GameSettings settings;
    readonly Signal<long> debugTimes = new();
    ServerTime latest;

    public ServerTimeService(
        Application app,
        GameSettings settings,
        ConnectivityService connectivity,
        [Inject(Id = ProjectContext.RootId)] SceneObject root)
    {
        (this.app, this.settings) = (app, settings);
        IsSynced = Status.Select(status => status == TimeSyncStatus.Synced).Merge(debugTimes.Select(_ => true));
        Syncs = IsSynced.Where(synced => synced).Select(_ => NowTicks());

        Status.CombineLatest(
                connectivity.InternetConnectionAvailable, (status, online) => online && status == TimeSyncStatus.NotSynced)
            .Select(shouldAsk => shouldAsk ? Poll() : Observable.Empty<long>())
            .Switch()
            .Merge(debugTimes)
            .Subscribe(Adopt)
            .AddTo(root);
        app.Pauses.Where(paused => !paused)
            .Subscribe(_ => Status.Value = TimeSyncStatus.NotSynced)
            .AddTo(root);
    }

    public ReactiveProperty<TimeSyncStatus> Status { get; } = new(TimeSyncStatus.NotSynced);
    public IObservable<bool> IsSynced { get; }

    /// <summary>The time, whenever the clock has become synchronised.</summary>
    public IObservable<long> Syncs { get; }

    long DeviceTicks => app.Clock.Now.UtcTicks;

    public long NowTicks() => DeviceTicks + latest.localOffset;

    /// <summary>The ticks left until a time, at once and then every second; the last value is a single 0.</summary>
    public IObservable<long> Countdown(long endTicks) =>
        Frames.Interval(1).StartWith(0).Select(_ => Math.Max(0, endTicks - NowTicks())).TakeUntil(left => left == 0);

    /// <summary>Acts as if the server had answered with this time.</summary>
    public void DebugSetTime(long ticks) => debugTimes.OnNext(ticks);

    IObservable<long> Poll() => Frames.Interval(SyncCycleSeconds).StartWith(0).Select(_ => Ask()).Switch();

    IObservable<long> Ask() =>
        app.Web.Send(new WebRequest($"{Address()}?t={DeviceTicks}") { Timeout = RequestTimeout })
            .SelectMany(response =>
                response.IsSuccess && long.TryParse(response.Body, CultureInfo.InvariantCulture, out var ticks)
                    ? Observable.Return(ticks)
                    : Observable.Empty<long>());

    /// <summary>
    /// The setting can come from the server, but only the player may choose plain HTTP to another machine.
    /// </summary>
    string Address()
    {
        var ownService = app.Host.ServerUrl + "/time";
        if (settings.TimeServiceUrl == ownService
            || (Uri.TryCreate(settings.TimeServiceUrl, UriKind.Absolute, out var url)
                && (url.Scheme == "https" || url.IsLoopback)))
            return settings.TimeServiceUrl;
        app.Log.Warning($"The time service at {settings.TimeServiceUrl} is not secure; asking {ownService} instead.");
        return ownService;
    }

    void Adopt(long serverTicks)
    {
        latest = new ServerTime(serverTicks, serverTicks - DeviceTicks);
        Status.Value = TimeSyncStatus.Synced;
    }
}

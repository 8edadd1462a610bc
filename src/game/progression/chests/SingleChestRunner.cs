using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Services;

namespace Ketra.Game.Progression;

/// <summary>Derives what a chest slot shows from its saved state and the clock, and starts and opens it.</summary>
public sealed class SingleChestRunner : IDisposable
{
    public sealed class Factory : Factory<ChestState, SingleChestRunner>;

    [Inject] readonly ChestRunner chests = null!;
    [Inject] readonly ServerTimeService serverTime = null!;
    [Inject] readonly PlayfabAutoSaver saver = null!;
    [Inject] readonly NotificationService notifications = null!;
    [Inject] readonly FrequencyCaps caps = null!;
    [Inject] readonly AdService ads = null!;
    [Inject] readonly GameSettings settings = null!;
    [Inject] readonly PlayerData player = null!;

    readonly CompositeDisposable disposables = [];

    public ChestState chest { get; private set; } = null!;

    /// <summary>A new chest stays invisible until its drop has been shown.</summary>
    public IReadOnlyReactiveProperty<bool> IsVisible { get; private set; } = null!;

    public IReadOnlyReactiveProperty<bool> IsUnlocking { get; private set; } = null!;

    /// <summary>Only a chest that was never started can be, and only while no other is unlocking.</summary>
    public IReadOnlyReactiveProperty<bool> CanStartUnlocking { get; private set; } = null!;

    /// <summary>In ticks, once a second.</summary>
    public IObservable<long> TimeLeft => Timer.Select(timer => timer.Left);

    public IObservable<string> TimeLeftVisual => TimeLeft.Select(Format);

    /// <summary>The whole wait of this kind of chest, in ticks.</summary>
    public IObservable<long> FullTime => chest.Type.Where(type => type != ChestType.None)
        .Select(chests.ChestData).WhereNotNull()
        .Select(row => row.WaitTimeSeconds * TimeSpan.TicksPerSecond);

    public IObservable<string> FullTimeVisual => FullTime.Select(Format);

    public IObservable<bool> IsUnlocked =>
        Timer.Select(timer => timer is { Left: 0, IsStarted: true, IsSynced: true }).DistinctUntilChanged();

    public IObservable<bool> CanSpeedUp =>
        IsUnlocking.And(caps.placementEnabledByCapping(AdPlacement.ChestSkip)).And(ads.AdReady);

    /// <summary>The minutes that each watched ad has earned; the slot's view takes them off the timer.</summary>
    public IObservable<int> SpeedUps => ads.AdsWatched
        .Where(ad => ad.placement == AdPlacement.ChestSkip && IsUnlocking.Value)
        .Select(_ => settings.ChestSpeedUpMinutes);

    // Counted anew at each synchronisation, or a countdown that ran out on a wrong device clock would stand.
    IObservable<(long Left, bool IsStarted, bool IsSynced)> Timer => chest.UnlockTime
        .CombineLatest(serverTime.IsSynced, (end, synced) =>
            serverTime.Countdown(end).Select(left => (left, end > 0, synced)))
        .Switch();

    [Inject]
    public void Init(ChestState state)
    {
        chest = state;
        IsVisible = Hold(chest.Type.Select(type => type != ChestType.None).And(chest.HasSeen));
        CanStartUnlocking = Hold(IsVisible
            .And(chest.UnlockTime.Select(end => end <= 0))
            .And(chests.UnlockingInProgress.Select(busy => !busy))
            .And(serverTime.IsSynced));
        IsUnlocking = Hold(TimeLeft.Select(left => left > 0));
    }

    public void StartUnlocking()
    {
        if (!CanStartUnlocking.Value || chests.ChestData(chest.Type.Value) is not { } row)
            return;
        chest.UnlockTime.Value = serverTime.NowTicks() + row.WaitTimeSeconds * TimeSpan.TicksPerSecond;
        if (!player.NotificationDecision.Value)
            notifications.RequestPermissionForNotifications();
        saver.Save("StartUnlocking");
    }

    public void GiveRewards() => chests.GiveReward(chest);

    public void SpeedUp() => ads.ShowAd(AdPlacement.ChestSkip);

    public void Dispose() => disposables.Dispose();

    static string Format(long ticks) => LocalTimeService.FormatSeconds(TimeSpan.FromTicks(ticks));

    ReadOnlyReactiveProperty<bool> Hold(IObservable<bool> stream) => stream.ToReactiveProperty(false).AddTo(disposables);
}

/*
 * Adapts one slot's SingleChestRunner for a view: state flows out as observables, while clicks go
 * back to the runner or into the shared UIState. Init must run before any stream is read, since
 * each one goes through the runner it stores. It also sets up two pipelines that change the slot's
 * saved state: one reveals a dropped chest, the other shortens the timer after an ad.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Progression;

/// <summary>What a chest slot shows, and so which one action it offers.</summary>
public enum ChestPhase { Empty, Startable, Waiting, Unlocking, Unlocked }

/// <summary>The view-model of one chest slot, which also drops a new chest into it and applies its speed-ups.</summary>
public sealed class ChestManager : Component
{
    [Inject] readonly UIState uiState = null!;
    [Inject] readonly PostMatchRewardDoubler doubler = null!;

    readonly Signal<string> entries = new(), speedUps = new();
    SingleChestRunner chest = null!;

    public IObservable<bool> IsVisible => chest.IsVisible;
    public IObservable<bool> IsUnlocking => chest.IsUnlocking;
    public IObservable<bool> CanStartUnlocking => chest.CanStartUnlocking;
    public IObservable<long> TimeLeft => chest.TimeLeft;
    public IObservable<string> TimeLeftVisual => chest.TimeLeftVisual;
    public IObservable<string> FullTimeVisual => chest.FullTimeVisual;
    public IObservable<bool> IsUnlocked => chest.IsUnlocked;
    public IObservable<bool> CanSpeedUp => chest.CanSpeedUp;

    /// <summary>
    /// Also true for a chest whose timer has run out, so it covers more than the Waiting phase.
    /// </summary>
    public IObservable<bool> IsVisibleButNotUnlockable => Observable.CombineLatest(
        IsVisible, CanStartUnlocking, IsUnlocking, (visible, canStart, unlocking) => visible && !canStart && !unlocking);

    public IObservable<ChestPhase> Phase =>
        Observable.CombineLatest(IsVisible, IsUnlocked, IsUnlocking, CanStartUnlocking, PhaseOf).DistinctUntilChanged();

    public IObservable<string> EntryTriggers => entries;
    public IObservable<Template> ChestInstances => chest.chest.Type.Pick(ChestPrefabs);
    public IObservable<string> SpeedUpTriggers => speedUps;

    /// <summary>By chest type.</summary>
    public Template[] ChestPrefabs { get; init; } = [];

    public float ChestDropDelay { get; init; } = 1;

    [Inject]
    public void Init(SingleChestRunner runner)
    {
        chest = runner;
        var slot = runner.chest;
        slot.Type.CombineLatest(slot.HasSeen, (type, seen) => !seen && type.IsIn(ChestPrefabs))
            .And(doubler.VisualizeRewardsTrigger).DistinctUntilChanged().Where(due => due)
            .DelaySeconds(ChestDropDelay)
            .Subscribe(_ =>
            {
                // Makes the chest visible before the drop is announced, and turns the condition
                // above false so that the next chest can trigger it again.
                slot.HasSeen.Value = true;
                entries.OnNext("Drop");
            })
            .AddTo(this);

        // Each ad waits separately for the menus to settle, so a second one adds its minutes
        // instead of replacing the first's.
        runner.SpeedUps
            .SelectMany(minutes => uiState.MenuHasBeenIdleForTime(Menu.None, UIState.SettleTime)
                .Where(idle => idle).Take(1).Select(_ => minutes))
            // The chest may have been opened while the speed-up waited.
            .Where(_ => slot.UnlockTime.Value > 0)
            .Subscribe(minutes =>
            {
                // Moving the end restarts the countdown; with 10 minutes left, taking off 30 puts
                // the end in the past and the time left reads 0.
                slot.UnlockTime.Value -= minutes * TimeSpan.TicksPerMinute;
                speedUps.OnNext("SpeedUp");
            })
            .AddTo(this);
    }

    /// <summary>Opens the popup whose button starts the timer.</summary>
    public void StartUnlocking() => uiState.ChestToOpen.SetValueAndForceNotify(chest);

    /// <summary>
    /// The timer isn't checked on this path, so offer it only in the Unlocked phase.
    /// </summary>
    public void GiveRewards() => chest.GiveRewards();

    public void SpeedUp() => uiState.MenuOpen.Value = Menu.ChestSkipPopup;

    /// <summary>
    /// A finished chest falls through to Waiting while the clock is unsynchronised, as it then
    /// counts neither as unlocked nor as startable.
    /// </summary>
    static ChestPhase PhaseOf(bool visible, bool unlocked, bool unlocking, bool canStart) =>
        !visible ? ChestPhase.Empty
        : unlocking ? ChestPhase.Unlocking
        : unlocked ? ChestPhase.Unlocked
        : canStart ? ChestPhase.Startable
        : ChestPhase.Waiting;

    /// <summary>Makes the view of a slot.</summary>
    public sealed class Factory : Factory<SingleChestRunner, ChestManager>;
}

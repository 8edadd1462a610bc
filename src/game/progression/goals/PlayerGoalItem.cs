using Ketra.Game.Foundation;

namespace Ketra.Game.Progression;

/// <summary>An active goal, which watches one source of the game and moves its progress until it is complete.</summary>
public abstract class PlayerGoalItem(PlayerGoalData data, PlayerGoalState state)
{
    public PlayerGoalData Data => data;
    public PlayerGoalState State => state;

    public ReadOnlyReactiveProperty<bool> Completed { get; } =
        state.CurrentAmount.Select(amount => amount >= state.TargetAmount).ToReactiveProperty();

    public IObservable<bool> StopTracking => Completed.Where(completed => completed).Take(1);

    /// <summary>What each event from now on adds to the progress.</summary>
    protected abstract IObservable<long> Steps { get; }

    public virtual void BindConditions(CompositeDisposable disposables) =>
        Steps.TakeUntil(StopTracking).Subscribe(ProgressCurrentAmount).AddTo(disposables);

    protected static IObservable<long> OneForEach<T>(IObservable<T> events) => events.Select(_ => 1L);

    protected static IObservable<long> Differences(IObservable<long> counter) => counter
        .Scan((Value: 0L, Change: 0L), (last, value) => (value, value - last.Value))
        .Skip(1)
        .Select(step => step.Change);

    protected static IObservable<long> Differences(IObservable<int> counter) =>
        Differences(counter.Select(value => (long)value));

    protected void ProgressCurrentAmount(long amount)
    {
        var sum = state.CurrentAmount.Value + amount;
        // An amount beyond the range of a double has no fraction to round.
        SetCurrentAmount(double.IsFinite(sum.ToDouble()) ? Math.Round(sum.ToDouble(), MidpointRounding.AwayFromZero) : sum);
    }

    /// <summary>There is no floor: spending gold can take a gold goal below zero.</summary>
    protected void SetCurrentAmount(BigDouble value) =>
        state.CurrentAmount.Value = BigDouble.Min(value, state.TargetAmount);
}

using System.Reactive.Concurrency;

namespace Ketra.Engine;

/// <summary>Runs timed stream operators on game time. Work never runs before the next frame.</summary>
public sealed class FrameScheduler : IScheduler, ISchedulerPeriodic, IServiceProvider
{
    readonly GameTime time;
    readonly TimerQueue timers;

    internal FrameScheduler(GameTime time, TimerQueue timers) => (this.time, this.timers) = (time, timers);

    public DateTimeOffset Now =>
        DateTimeOffset.UnixEpoch.AddTicks(time.Frame * TimeSpan.TicksPerSecond / GameTime.FramesPerSecond);

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, TimeSpan.Zero, action);

    public IDisposable Schedule<TState>(
        TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, dueTime - Now, action);

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action)
    {
        var work = new Work();
        work.Callback = () => work.Continuation = action(this, state);
        timers.Set(dueTime.TotalSeconds, work, work.Run);
        return work;
    }

    public IDisposable SchedulePeriodic<TState>(TState state, TimeSpan period, Func<TState, TState> action)
    {
        var work = new Work();
        Action run = work.Run;
        // Counting from the start keeps a period that is no whole number of frames from drifting.
        var due = time.Now + period.TotalSeconds;
        work.Callback = () =>
        {
            due += period.TotalSeconds;
            timers.Set(due - time.Now, work, run);
            state = action(state);
        };
        timers.Set(period.TotalSeconds, work, run);
        return work;
    }

    object? IServiceProvider.GetService(Type serviceType) => serviceType == typeof(ISchedulerPeriodic) ? this : null;

    /// <summary>Lets go of its callback when cancelled, since the queue keeps it until it would have been due.</summary>
    sealed class Work : ITimerOwner, IDisposable
    {
        SingleAssignmentDisposableValue continuation;

        public Action? Callback { get; set; }
        public IDisposable Continuation { set => continuation.Disposable = value; }
        public int TimerEpoch => 0;

        public void Run() => Callback?.Invoke();

        public void Dispose()
        {
            Callback = null;
            continuation.Dispose();
        }
    }
}

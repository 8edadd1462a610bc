/*
 * Limits how often a stream emits while keeping its newest value. Each subscription gets one
 * worker, which stores every incoming value over the last and replaces the pending timer; the
 * timer's callback emits what is stored. Completion first sends a value still waiting, whereas an
 * error drops it.
 */
using System.Reactive.Concurrency;

namespace Ketra.Game.Foundation;

/// <summary>Passes the first value at once, and then the latest value of each window after the last emission.</summary>
public sealed class ThrottleAfterFirstObservable<T>(IObservable<T> source, TimeSpan dueTime, IScheduler scheduler)
    : ObservableBase<T>
{
    protected override IDisposable SubscribeCore(IObserver<T> observer)
    {
        var cancelable = new SerialDisposable();
        var worker = new ThrottleAfterFirst(observer, dueTime, scheduler, cancelable);
        return new CompositeDisposable(cancelable, source.Subscribe(worker));
    }

    sealed class ThrottleAfterFirst(
        IObserver<T> observer, TimeSpan dueTime, IScheduler scheduler, SerialDisposable cancelable) : IObserver<T>
    {
        readonly Lock gate = new();
        T latestValue = default!;
        bool hasValue;
        long lastTriggered;
        ulong id;

        public void OnNext(T value)
        {
            ulong number;
            TimeSpan delay;
            lock (gate)
            {
                (hasValue, latestValue, number) = (true, value, ++id);
                // With a due time of 100 ms and an emission at 0, values at 30 and 60 wait 70 and
                // 40 ms, so both aim at 100. Before any emission lastTriggered is 0, which gives
                // no delay.
                delay = TimeSpan.FromTicks(Math.Max(0, lastTriggered + dueTime.Ticks - scheduler.Now.UtcTicks));
            }

            var timer = new SingleAssignmentDisposable();
            // Set before scheduling, because an action run at once may bring in a newer value,
            // whose timer this one must not replace.
            cancelable.Disposable = timer;
            timer.Disposable = scheduler.Schedule(delay, () => OnWindowEnd(number));
        }

        public void OnError(Exception error)
        {
            cancelable.Dispose();
            lock (gate)
            {
                hasValue = false;
                observer.OnError(error);
            }
        }

        public void OnCompleted()
        {
            cancelable.Dispose();
            lock (gate)
            {
                Flush();
                observer.OnCompleted();
            }
        }

        void OnWindowEnd(ulong number)
        {
            lock (gate)
            {
                // Disposing a timer cannot stop a callback that has already begun, so an outdated
                // number is ignored here.
                if (id == number)
                    Flush();
            }
        }

        void Flush()
        {
            if (!hasValue)
                return;
            // Cleared first, so that a value which the observer itself causes is not lost.
            hasValue = false;
            lastTriggered = scheduler.Now.UtcTicks;
            observer.OnNext(latestValue);
        }
    }
}

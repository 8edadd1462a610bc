/*
 * Keeps a list of subscriptions and, at each Run, ticks those whose frame has come. Disposing one
 * only clears its observer; a Run takes it off the list after its loop, so that a tick may add or
 * dispose subscriptions without shifting the indices.
 */
namespace Ketra.Engine;

/// <summary>Feeds the streams that count frames. A subscriber's first tick is never in the frame it subscribed.</summary>
sealed class FrameTicker(Application app)
{
    readonly List<Subscription> subscriptions = [];

    /// <summary>A period of 0 gives one tick and completes.</summary>
    public IDisposable Add(IObserver<long> observer, int delay, int period)
    {
        // Added in frame 10, a delay of 0 and a period of 3 make frames 11, 14 and 17 due.
        var subscription = new Subscription(observer, app.Time.Frame + Math.Max(1, delay), period);
        subscriptions.Add(subscription);
        return subscription;
    }

    public void Run()
    {
        var frame = app.Time.Frame;
        var anyEnded = false;
        for (var i = 0; i < subscriptions.Count; i++)
        {
            var subscription = subscriptions[i];
            if (subscription.DueFrame <= frame)
                app.Guard(subscription, static due => due.Tick());
            anyEnded |= subscription.HasEnded;
        }
        if (anyEnded)
            subscriptions.RemoveAll(static subscription => subscription.HasEnded);
    }

    sealed class Subscription(IObserver<long>? observer, long dueFrame, int period) : IDisposable
    {
        long count;

        public long DueFrame => dueFrame;
        public bool HasEnded => observer is null;

        public void Tick()
        {
            dueFrame += period;
            // A single tick ends before it calls out, so it cannot repeat even if OnNext throws;
            // the copy still reaches the observer.
            var target = observer;
            if (period == 0)
                Dispose();
            target?.OnNext(count++);
            if (period == 0)
                target?.OnCompleted();
        }

        public void Dispose() => observer = null;
    }
}

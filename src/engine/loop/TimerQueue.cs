namespace Ketra.Engine;

/// <summary>Whoever set a timer. Raising the epoch cancels every timer that it has set so far.</summary>
interface ITimerOwner
{
    int TimerEpoch { get; }
}

/// <summary>Callbacks that wait for a frame; those due together run in the order they were set.</summary>
sealed class TimerQueue(Application app)
{
    readonly PriorityQueue<(Action Callback, ITimerOwner Owner, int Epoch), (long Frame, long Order)> queue = new();
    long order;

    public void Set(double seconds, ITimerOwner owner, Action callback) =>
        queue.Enqueue((callback, owner, owner.TimerEpoch), (app.Time.Frame + GameTime.FramesIn(seconds), order++));

    public void Run()
    {
        while (queue.TryPeek(out var timer, out var due) && due.Frame <= app.Time.Frame)
        {
            queue.Dequeue();
            if (timer.Owner.TimerEpoch == timer.Epoch)
                app.Guard(timer.Callback);
        }
    }
}

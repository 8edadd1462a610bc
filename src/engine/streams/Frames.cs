namespace Ketra.Engine;

/// <summary>Streams and operators driven by the current application's frame loop.</summary>
public static class Frames
{
    /// <summary>Pass this to any timed operator of the stream library.</summary>
    public static FrameScheduler Scheduler => Application.Current.Loop.Scheduler;

    /// <summary>0, 1, 2… once a frame, from the next frame on.</summary>
    public static IObservable<long> EveryUpdate() => new FrameTicks(1, 1);

    /// <summary>0, 1, 2… every so many frames, the first that many frames from now.</summary>
    public static IObservable<long> IntervalFrame(int frames) => new FrameTicks(frames, Math.Max(1, frames));

    /// <summary>One value after so many frames (at least one), then completion.</summary>
    public static IObservable<long> TimerFrame(int frames) => new FrameTicks(frames, 0);

    public static IObservable<long> NextFrame() => TimerFrame(1);

    public static IObservable<long> Timer(double seconds) => Timer(TimeSpan.FromSeconds(seconds));

    public static IObservable<long> Timer(TimeSpan delay) => Observable.Timer(delay, Scheduler);

    public static IObservable<long> Interval(double seconds) => Interval(TimeSpan.FromSeconds(seconds));

    public static IObservable<long> Interval(TimeSpan period) => Observable.Interval(period, Scheduler);

    /// <summary>What <paramref name="read"/> gives now, and again in every frame in which it has changed.</summary>
    public static IObservable<T> EveryValueChanged<T>(Func<T> read) =>
        EveryUpdate().StartWith(0).Select(_ => read()).DistinctUntilChanged();

    public static IObservable<T> DelayFrame<T>(this IObservable<T> source, int frames) =>
        source.SelectMany(value => TimerFrame(frames).Select(_ => value));

    public static IObservable<T> DelaySeconds<T>(this IObservable<T> source, double seconds) =>
        source.SelectMany(value => Timer(seconds).Select(_ => value));

    sealed class FrameTicks(int delay, int period) : IObservable<long>
    {
        public IDisposable Subscribe(IObserver<long> observer) =>
            Application.Current.Loop.Ticks.Add(observer, delay, period);
    }
}

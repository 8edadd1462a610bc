using System.Reactive.Concurrency;

namespace Ketra.Game.Foundation;

/// <summary>The game's own operations on streams and sequences.</summary>
public static partial class RXExt
{
    public static IObservable<bool> And(this IObservable<bool> left, IObservable<bool> right) =>
        left.CombineLatest(right, static (a, b) => a && b);

    public static IObservable<bool> Or(this IObservable<bool> left, IObservable<bool> right) =>
        left.CombineLatest(right, static (a, b) => a || b);

    /// <summary>Folds the streams from the left; there must be at least one.</summary>
    public static IObservable<T> CombineLatest<T>(this IEnumerable<IObservable<T>> sources, Func<T, T, T> combinator) =>
        sources.Aggregate((folded, next) => folded.CombineLatest(next, combinator));

    public static IObservable<T> CombineLatest<T>(
        this IEnumerable<IObservable<T>> sources, T seed, Func<T, T, T> combinator) =>
        sources.Prepend(Observable.Return(seed)).CombineLatest(combinator);

    /// <summary>True for the first value and for each that differs from the one before it.</summary>
    public static IObservable<bool> Changes<T>(this IObservable<T> left) =>
        left.DistinctUntilChanged().Select(static _ => true);

    /// <summary>Each value's predecessor.</summary>
    public static IObservable<T> Previous<T>(this IObservable<T> source) => source.SkipLast(1);

    /// <summary>The mean of the last values, from the moment there are enough of them.</summary>
    public static IObservable<float> MovingAverage(this IObservable<float> source, int samples) => Observable.Defer(() =>
    {
        var values = new float[samples];
        var index = 0;
        return source.Select(value =>
        {
            values[index] = value;
            index = (index + 1) % samples;
            var sum = 0f;
            for (var i = samples - 1; i >= 0; i--)
                sum += values[i];
            return sum / samples;
        }).Skip(samples - 1);
    });

    /// <summary>Subscribes to the stream afresh at every true, and lets go of it at a false.</summary>
    public static IObservable<T> EmitWhenEnabled<T>(this IObservable<T> obs, IObservable<bool> enabler) =>
        enabler.Select(enabled => enabled ? obs : Observable.Empty<T>()).Switch();

    public static IObservable<T> Catch<T>(this IObservable<T> source, Func<Exception, IObservable<T>> onError) =>
        source.Catch<T, Exception>(onError);

    /// <summary>Hands a subscriber's own failure back to it as the stream's error.</summary>
    public static IObservable<T> CatchObserverErrors<T>(this IObservable<T> source) => new ObserverErrorCatcher<T>(source);

    /// <summary>Subscribes again after each error of that kind, at most <paramref name="retryCount"/> times.</summary>
    public static IObservable<TSource> RetryAfterDelay<TSource, TException>(
        this IObservable<TSource> source, TimeSpan retryDelay, int retryCount) where TException : Exception =>
        retryCount <= 0
            ? source
            : source.Catch<TSource, TException>(_ => source.RetryAfterDelay<TSource, TException>(retryDelay, retryCount - 1)
                .DelaySubscription(retryDelay, Frames.Scheduler));

    /// <summary>0 on the next frame, then 1, 2, 3… a span apart.</summary>
    public static IObservable<long> IntervalImmediate(TimeSpan span) =>
        Frames.NextFrame().Concat(Frames.Interval(span).Select(static tick => tick + 1));

    public static IObservable<TSource> ThrottleAfterFirst<TSource>(
        this IObservable<TSource> source, TimeSpan dueTime, IScheduler? scheduler = null) =>
        new ThrottleAfterFirstObservable<TSource>(source, dueTime, scheduler ?? Frames.Scheduler);

    public static IObservable<T> LogTMP<T>(this IObservable<T> source, string message, Func<T, bool>? predicate = null) =>
        source.LogTMP(_ => message, predicate);

    public static IObservable<T> LogTMP<T>(
        this IObservable<T> source, Func<T, string> message, Func<T, bool>? predicate = null) => source.Do(value =>
    {
        if (predicate?.Invoke(value) ?? true)
            source.debugTMP(FormattableString.Invariant($"{message(value)} | {value}"));
    });

    /// <summary>Marks a place worth tracing in an editor; the game itself writes nothing.</summary>
    public static IObservable<T> LogEditor<T>(this IObservable<T> source, string message, Func<T, bool>? predicate = null) =>
        source;

    // The library's observers detach when they throw, so they would never hear the error; this keeps them listening.
    sealed class ObserverErrorCatcher<T>(IObservable<T> source) : IObservable<T>
    {
        public IDisposable Subscribe(IObserver<T> observer) =>
            source.Do(observer.OnNext).Subscribe(static _ => { }, observer.OnError, observer.OnCompleted);
    }
}

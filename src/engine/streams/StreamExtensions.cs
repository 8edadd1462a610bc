namespace Ketra.Engine;

/// <summary>Ties streams to owners and turns them into properties.</summary>
public static class StreamExtensions
{
    /// <summary>Ends the subscription when the object or component is destroyed.</summary>
    public static T AddTo<T>(this T subscription, Node owner) where T : IDisposable
    {
        owner.Own(subscription);
        return subscription;
    }

    public static T AddTo<T>(this T subscription, ICollection<IDisposable> owner) where T : IDisposable
    {
        owner.Add(subscription);
        return subscription;
    }

    public static IObservable<T> TakeUntilDestroy<T>(this IObservable<T> source, Node owner) =>
        source.TakeUntil(owner.Destroyed);

    /// <summary>Subscribes at once; the property has no value until the stream gives one.</summary>
    public static ReadOnlyReactiveProperty<T> ToReactiveProperty<T>(this IObservable<T> source) =>
        new(source, ReactiveProperty<T>.WithoutValue());

    public static ReadOnlyReactiveProperty<T> ToReactiveProperty<T>(this IObservable<T> source, T initialValue) =>
        new(source, new ReactiveProperty<T>(initialValue));

    public static IObservable<Unit> AsUnit<T>(this IObservable<T> source) => source.Select(static _ => Unit.Default);

    public static IObservable<T> WhereNotNull<T>(this IObservable<T?> source) where T : class =>
        source.Where(static value => value is not null)!;
}

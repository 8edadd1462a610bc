namespace Ketra.Engine;

/// <summary>
/// A value that can be read and watched. A new subscriber gets the current value at once, if there is one.
/// </summary>
public interface IReadOnlyReactiveProperty<out T> : IObservable<T>
{
    /// <summary>The type's default while there is no value yet.</summary>
    T Value { get; }

    bool HasValue { get; }
}

/// <summary>A value that tells its subscribers when it changes.</summary>
public sealed class ReactiveProperty<T>(T value) : IReadOnlyReactiveProperty<T>, IDisposable
{
    readonly Signal<T> changes = new();
    T current = value;

    /// <summary>Starts with the type's default as its value.</summary>
    public ReactiveProperty() : this(default!) { }

    public bool HasValue { get; private set; } = true;

    public T Value
    {
        get => current;
        set
        {
            if (!HasValue || !EqualityComparer<T>.Default.Equals(current, value))
                SetValueAndForceNotify(value);
        }
    }

    /// <summary>A property that stays silent until it is first set.</summary>
    public static ReactiveProperty<T> WithoutValue() => new() { HasValue = false };

    public void SetValueAndForceNotify(T value)
    {
        (current, HasValue) = (value, true);
        changes.OnNext(value);
    }

    public IDisposable Subscribe(IObserver<T> observer)
    {
        if (changes.HasEnded)
        {
            if (HasValue)
                Signal<T>.Deliver(observer, current);
            return changes.Subscribe(observer);
        }

        var subscription = changes.Subscribe(observer);
        if (HasValue)
            Signal<T>.Deliver(observer, current);
        return subscription;
    }

    /// <summary>Completes the subscribers; the value stays readable.</summary>
    public void Dispose() => changes.OnCompleted();

    public override string ToString() => current?.ToString() ?? "";
}

/// <summary>Holds the latest value of a stream and passes on its changes. Disposing it lets go of the stream.</summary>
public sealed class ReadOnlyReactiveProperty<T> : IReadOnlyReactiveProperty<T>, IDisposable
{
    readonly ReactiveProperty<T> latest;
    readonly IDisposable subscription;

    internal ReadOnlyReactiveProperty(IObservable<T> source, ReactiveProperty<T> latest)
    {
        this.latest = latest;
        subscription = source.Subscribe(value => latest.Value = value, latest.Dispose);
    }

    public T Value => latest.Value;
    public bool HasValue => latest.HasValue;

    public IDisposable Subscribe(IObserver<T> observer) => latest.Subscribe(observer);

    public void Dispose()
    {
        subscription.Dispose();
        latest.Dispose();
    }

    public override string ToString() => latest.ToString();
}

namespace Ketra.Game.Foundation;

/// <summary>Ties one stream to one visual property, from when it starts until its object is destroyed.</summary>
public abstract class RxBinding : Component
{
    public abstract PropertyReference Reference { get; }
}

/// <summary>A binding of a stream of <typeparamref name="T"/>.</summary>
public abstract class RxBinding<TReference, T> : RxBinding where TReference : PropertyReference<IObservable<T>>, new()
{
    public TReference Source = new();

    public sealed override PropertyReference Reference => Source;

    protected abstract IDisposable Bind(IObservable<T> stream);

    protected sealed override void OnStart()
    {
        if (Source.val(Object) is { } stream)
            Bind(stream).AddTo(this);
    }
}

/// <summary>A binding that also offers the converters from any value to its text.</summary>
public abstract class RxTextConvertingBinding<TReference, T> : RxBinding<TReference, T>
    where TReference : PropertyReference<IObservable<T>>, new()
{
    public IObservable<string> ConvertObjectToString(IObservable<object?> values) => values.Select(TextOf);

    public IObservable<string> ConvertFloatToString(IObservable<float> values) => values.Select(TextOf);

    public IObservable<string> ConvertIntToString(IObservable<int> values) => values.Select(TextOf);

    public IObservable<string> ConvertLongToString(IObservable<long> values) => values.Select(TextOf);

    protected static string TextOf<TValue>(TValue value) => FormattableString.Invariant($"{value}");
}

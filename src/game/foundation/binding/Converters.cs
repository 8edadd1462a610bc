namespace Ketra.Game.Foundation;

/// <summary>Converters between the plain kinds of stream.</summary>
public sealed class StaticConversions : Component
{
    public IObservable<string> BoolToString(IObservable<bool> values) => values.Select(value => value.ToString());

    public IObservable<bool> IntToBool(IObservable<int> values) => values.Select(value => value > 0);

    public IObservable<bool> Invert(IObservable<bool> values) => values.Select(value => !value);
}

/// <summary>Turns every value into one fixed text, such as the name of a trigger.</summary>
public sealed class ConvertToStaticString : Component
{
    public string ConvertToString = "";

    public IObservable<string> BoolToString(IObservable<bool> values) => Fixed(values);

    public IObservable<string> IntToString(IObservable<int> values) => Fixed(values);

    public IObservable<string> FloatToString(IObservable<float> values) => Fixed(values);

    public IObservable<string> StringToString(IObservable<string> values) => Fixed(values);

    IObservable<string> Fixed<T>(IObservable<T> values) => values.Select(_ => ConvertToString);
}

/// <summary>Shifts a stream of points.</summary>
public sealed class ConverterPlusVector2 : Component
{
    public Vector2 Offset;

    public IObservable<Vector2> PlusOffset(IObservable<Vector2> values) => values.Select(value => value + Offset);
}

/// <summary>Cuts texts to a length, and marks those that reach it.</summary>
public sealed class StringShortener : Component
{
    public int MaxLenght;
    public bool Trim;
    public string PrefixWhenMaxLenght = "";

    public IObservable<string> ShortenString(IObservable<string> values) => values
        .Select(text => Trim ? text.Trim() : text)
        .Select(text => text.Length < MaxLenght ? text : text[..MaxLenght] + PrefixWhenMaxLenght);
}

/// <summary>A converter written in place.</summary>
public sealed class InlineConverter<TIn, TOut>(Func<TIn, TOut> convert) : Component
{
    public IObservable<TOut> Convert(IObservable<TIn> values) => values.Select(convert);
}

namespace Ketra.Game.Foundation;

/// <summary>Shows a text.</summary>
public sealed class RxUiText : RxTextConvertingBinding<IObservableStringReference, string>
{
    protected override IDisposable Bind(IObservable<string> stream) => stream.SubscribeToText(Require<UiText>());
}

/// <summary>Shows a whole number.</summary>
public sealed class RxUiTextInt : RxTextConvertingBinding<IObservableIntReference, int>
{
    protected override IDisposable Bind(IObservable<int> stream) =>
        ConvertIntToString(stream).SubscribeToText(Require<UiText>());
}

/// <summary>Shows a fractional number.</summary>
public sealed class RxUiTextFloat : RxTextConvertingBinding<IObservableFloatReference, float>
{
    protected override IDisposable Bind(IObservable<float> stream) =>
        ConvertFloatToString(stream).SubscribeToText(Require<UiText>());
}

/// <summary>Puts each value in place of a placeholder in the text that the label started with.</summary>
public sealed class RxUiTextReplace : RxTextConvertingBinding<IObservableStringReference, string>
{
    public string TextToReplace = "";

    protected override IDisposable Bind(IObservable<string> stream)
    {
        var label = Require<UiText>();
        var original = label.Text;
        return stream.Select(value => original.Replace(TextToReplace, value)).SubscribeToText(label);
    }
}

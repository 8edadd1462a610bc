namespace Ketra.Game.Foundation;

/// <summary>Shows a sprite; a null clears the image.</summary>
public sealed class RxUiImage : RxBinding<IObservableSpriteReference, Sprite?>
{
    public UiImage? Target;

    protected override IDisposable Bind(IObservable<Sprite?> stream)
    {
        var image = Target ?? Require<UiImage>();
        return stream.Subscribe(sprite => image.Sprite = sprite);
    }
}

/// <summary>Lets a control take input, or not.</summary>
public sealed class RxUiInteractable : RxBinding<IObservableBoolReference, bool>
{
    public IObservable<bool> Invert(IObservable<bool> values) => values.Select(value => !value);

    protected override IDisposable Bind(IObservable<bool> stream)
    {
        var control = Require<Selectable>();
        return stream.Subscribe(value => control.Interactable = value);
    }
}

/// <summary>Sets a toggle, and writes the player's choice back when the source is a reactive property.</summary>
public sealed class RxUiToggle : RxTextConvertingBinding<IObservableBoolReference, bool>
{
    protected override IDisposable Bind(IObservable<bool> stream)
    {
        var toggle = Require<UiToggle>();
        if (stream is ReactiveProperty<bool> property)
            toggle.ValueChanged.Subscribe(isOn => property.Value = isOn).AddTo(this);
        return stream.Subscribe(value => toggle.IsOn = value);
    }
}

/// <summary>Sets a slider or a progress bar.</summary>
public sealed class RxUiSlider : RxBinding<IObservableFloatReference, float>
{
    public IObservable<float> ConvertIntToFloat(IObservable<int> values) => values.Select(value => (float)value);

    protected override IDisposable Bind(IObservable<float> stream)
    {
        var bar = Require<UiBar>();
        return stream.Subscribe(value => bar.Value = value);
    }
}

/// <summary>Sets a scrollbar.</summary>
public sealed class RxUiScrollbar : RxBinding<IObservableFloatReference, float>
{
    protected override IDisposable Bind(IObservable<float> stream)
    {
        var scrollbar = Require<UiScrollbar>();
        return stream.Subscribe(value => scrollbar.Value = value);
    }
}

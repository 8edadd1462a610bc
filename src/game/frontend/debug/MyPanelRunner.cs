/*
 * Offers text, flag and number streams driven by frame counts; each read of a Ticker property
 * except TickerTextProp builds a new stream.
 */
using System.Globalization;

namespace Ketra.Game.Frontend;

/// <summary>Ticking streams to try bindings on.</summary>
public sealed class MyPanelRunner : Component
{
    public ReactiveProperty<string> TickerTextProp { get; } = new("foo");

    public IObservable<string> TickerText =>
        Frames.IntervalFrame(30).Select(tick => tick.ToString(CultureInfo.InvariantCulture)).StartWith("Initial");

    public IObservable<bool> TickerEnabled => Frames.IntervalFrame(30).Select(tick => tick % 2 == 0).StartWith(true);
    /// <summary>
    /// Climbs from 0 to 0.99 and wraps: tick 250 gives 50 / 100 = 0.5.
    /// </summary>
    public IObservable<float> TickerFloat => Frames.IntervalFrame(10).Select(tick => tick % 100 / 100f).StartWith(0);

    protected override void OnWake() => TickerText.Subscribe(text => TickerTextProp.Value = "Another " + text).AddTo(this);
}

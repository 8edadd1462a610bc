using System.Globalization;

namespace Ketra.Game.Foundation;

/// <summary>Counts a label through every whole number up or down to each new value.</summary>
public sealed class RxUiRollingTextInt : RxBinding<IObservableIntReference, int>
{
    readonly Signal<int> values = new();

    /// <summary>Steps a second.</summary>
    public float Rate = 10;

    /// <summary>A count that would take longer than this goes faster.</summary>
    public float LongestSeconds = float.PositiveInfinity;

    /// <summary>The numbers as they are shown.</summary>
    public IObservable<int> Values => values;

    protected override IDisposable Bind(IObservable<int> stream)
    {
        var label = Require<UiText>();
        return stream.Select(current => Count(label.Text, current)).Switch().Subscribe(number =>
        {
            label.Text = number.ToString(CultureInfo.InvariantCulture);
            values.OnNext(number);
        });
    }

    IObservable<int> Count(string shown, int current)
    {
        // A label that shows no number yet has nothing to count from.
        if (!int.TryParse(shown, CultureInfo.InvariantCulture, out var previous))
            return Observable.Return(current);
        if (previous == current)
            return Observable.Empty<int>();

        // Going by the time, not the tick, lets a rate above one a frame keep its pace.
        var (started, distance, step) = (App.Time.Now, Math.Abs((long)current - previous), current.CompareTo(previous));
        var rate = Math.Max(Rate, distance / LongestSeconds);
        return Frames.EveryUpdate()
            .Select(_ => Math.Min(distance, (long)((App.Time.Now - started) * rate + 0.001)))
            .Where(steps => steps > 0)
            .DistinctUntilChanged()
            .Select(steps => (int)(previous + steps * step))
            .TakeUntil(number => number == current);
    }
}

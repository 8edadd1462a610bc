/*
 * Checks the stream operators the game adds to Rx, on values pushed by hand or produced frame by
 * frame. Recorded subscribes and collects what comes through, so it has to be called before the
 * values are sent. Timed operators advance only while the world runs, at 60 frames a second, and
 * the expected frame numbers rest on that.
 */
using Ketra.Game.Foundation;

namespace Ketra.Tests.Foundation;

public sealed class StreamTests : IDisposable
{
    readonly World world = new();
    readonly Client client;
    /// <summary>
    /// A value sent here reaches only those already subscribed; nothing is replayed to later ones.
    /// </summary>
    readonly Signal<int> source = new();

    public StreamTests() => client = world.LaunchScene(() =>
        [Obj("Canvas", new Canvas(),
            Obj("Button", new RectTransform { Width = 100, Height = 50 }, new UiPanel(), new UiButton()))]);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Values_are_folded_averaged_and_held_back()
    {
        var changes = source.Changes().Recorded();
        var previous = source.Previous().Recorded();
        var means = source.Select(value => (float)value).MovingAverage(3).Recorded();
        var sums = new[] { source, Observable.Return(10) }.CombineLatest(100, (a, b) => a + b).Recorded();

        // The repeated 1 is no change, which leaves three. Previous has nothing to give for the
        // first value. The average waits for a full window: (1+1+4)/3 = 2, then (1+4+7)/3 = 4. The
        // sums start from the seed: 100 + 1 + 10 = 111.
        new[] { 1, 1, 4, 7 }.DoEach(source.OnNext);

        Assert.Equal(3, changes.Count);
        Assert.Equal([1, 1, 4], previous);
        Assert.Equal([2, 4], means);
        Assert.Equal([111, 111, 114, 117], sums);
        // The condition divides by zero on the first element, and that ends the search with the
        // fallback; otherwise the 1 would be found.
        Assert.Equal(-1, new[] { 0, 1 }.FirstOr(n => 1 / n > 0, () => -1));
        Assert.Equal(2, new[] { 1, 2, 3 }.LastOr(n => n < 3, () => -1));
    }

    [Fact]
    public void A_throttle_passes_the_first_value_at_once_and_then_the_latest_of_each_window()
    {
        var passed = source.ThrottleAfterFirst(TimeSpan.FromSeconds(2.5)).Select(value =>
            (value, client.App.Time.Frame)).Recorded();
        // The values are sent at frames 0, 30, 60, 180, 540 and 570, and a window lasts 150
        // frames. The 1 passes in the next frame; 3 has replaced 2 when the window ends at 151,
        // and 4 follows at 301. By 540 no window is open, so 5 passes at 541. Completion at 600
        // releases the waiting 6 early.
        foreach (var (value, wait) in new[] { (1, 0.5), (2, 0.5), (3, 2), (4, 6), (5, 0.5), (6, 0.5) })
        {
            source.OnNext(value);
            world.Run(wait);
        }
        source.OnCompleted();

        Assert.Equal([(1, 1), (3, 151), (4, 301), (5, 541), (6, 600)], passed);
    }

    [Fact]
    public void A_throttle_keeps_a_value_that_its_own_subscriber_causes()
    {
        // The subscriber sends 2 while 1 is still being delivered; it must be held for the next
        // window and not lost. Delivering 2 sends 3 in turn, but the run ends before that window
        // does.
        var passed = source.ThrottleAfterFirst(TimeSpan.FromSeconds(1)).Do(value => source.OnNext(value + 1)).Recorded();
        source.OnNext(1);
        world.Run(1.5);
        Assert.Equal([1, 2], passed);
    }

    [Theory]
    [InlineData(typeof(FileNotFoundException), new long[] { 0, 60, 120 })]
    [InlineData(typeof(FormatException), new long[] { 0 })]
    public void Only_the_named_kind_of_error_is_retried(Type error, long[] attemptFrames)
    {
        // Defer builds the stream anew for each attempt, so each one reports the frame in which it
        // began before it fails.
        var failing = Observable.Defer(() =>
            Observable.Throw<long>((Exception)Activator.CreateInstance(error)!).StartWith(client.App.Time.Frame));
        // FileNotFoundException is an IOException, so it is tried again twice, a second apart,
        // before the error goes through and becomes -1. FormatException is not, so it fails after
        // the first attempt.
        var seen = failing.RetryAfterDelay<long,
            IOException>(TimeSpan.FromSeconds(1), 2).Catch(_ => Observable.Return(-1L)).Recorded();
        world.Run(5);
        Assert.Equal([.. attemptFrames, -1], seen);
    }

    [Fact]
    public void A_subscriber_that_fails_is_handed_its_own_error_and_nothing_more()
    {
        List<object> seen = [];
        source.CatchObserverErrors().Subscribe(value => seen.Add(10 / value), error => seen.Add(error.GetType()));
        // 10 / 5 gives 2, then the 0 makes the subscriber itself throw. The error goes to its own
        // handler and ends the subscription, so the last value never arrives.
        new[] { 5, 0, 2 }.DoEach(source.OnNext);
        Assert.Equal([2, typeof(DivideByZeroException)], seen);
    }

    [Fact]
    public void A_stream_follows_its_object_being_enabled()
    {
        var item = client.Find<UiButton>().Object;
        item.SetActive(false);
        var seen = source.WhenEnabled(item).Recorded();
        // The object starts switched off and toggles after each value, so it is on only for 1 and
        // 3.
        for (var value = 0; value < 4; value++)
        {
            source.OnNext(value);
            item.SetActive(!item.ActiveSelf);
        }
        Assert.Equal([1, 3], seen);
    }

    /// <summary>
    /// A slow rate gives whole ones as they fall due, with the sign kept: 2 a second makes two
    /// ones. A fast rate gives one amount per frame: 600 a second over 60 frames is 10 each.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1)]
    [InlineData(-2, 2, -1)]
    [InlineData(600, 60, 10)]
    public void A_rate_is_counted_out_in_ones_or_by_the_frame(float rate, int values, long each)
    {
        var amounts = RXExt.AnimationCurveObservable(Curve.Constant(rate)).Recorded();
        world.Run(1);
        Assert.Equal(Enumerable.Repeat(each, values), amounts);
    }

    [Fact]
    public void A_hold_lasts_until_the_button_is_released_or_becomes_unusable()
    {
        var button = client.Find<UiButton>();
        var phases = button.OnButtonHeldEventsAsObservable(_ => Frames.Interval(0.4)).Select(hold => hold.Type).Recorded();

        client.Click("Button");
        // Only presses and never releases. In the second that follows, the 0.4-second interval
        // ticks twice, for two holds; the click before it was too short for any. The final Up
        // comes from the button losing its Interactable state.
        client.App.Input.Post(new(InputKind.PointerDown, Position: button.Object.Rect().ScreenCenter));
        world.Run(1);
        button.Interactable = false;
        world.Run(1);

        Assert.Equal("Down Up Down Hold Hold Up", string.Join(' ', phases));
    }
}

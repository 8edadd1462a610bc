/*
 * Checks in which frames timed streams fire and what subscribers of properties and signals hear.
 * Timed streams are compared by the frame number noted at each firing, in a world of 60 frames a
 * second. The other tests need no world, because values reach their subscribers directly.
 */
namespace Ketra.Tests.Engine;

public sealed class StreamTests
{
    /// <summary>
    /// Holds functions rather than streams, so that a stream is made only once the test's
    /// application is running.
    /// </summary>
    static readonly Dictionary<string, Func<IObservable<long>>> Timings = new()
    {
        ["timer"] = () => Frames.Timer(0.1f),
        ["no delay"] = () => Frames.Timer(0),
        ["uneven interval"] = () => Frames.Interval(0.025),
        ["frames"] = () => Frames.IntervalFrame(30),
        ["library delay"] = () => Frames.EveryUpdate().Delay(TimeSpan.FromSeconds(0.5), Frames.Scheduler),
        ["frame delay"] = () => Frames.IntervalFrame(10).DelayFrame(2),
    };

    /// <summary>
    /// Times that fall between frames wait for the next one: 0.025 seconds are 1.5 frames, so 1.5,
    /// 3, 4.5 and 6 become 2, 3, 5 and 6.
    /// </summary>
    [Theory]
    [InlineData("timer", new long[] { 6 })]
    [InlineData("no delay", new long[] { 1 })]
    [InlineData("uneven interval", new long[] { 2, 3, 5, 6 })]
    [InlineData("frames", new long[] { 30, 60, 90, 120 })]
    [InlineData("library delay", new long[] { 31, 32, 33, 34 })]
    [InlineData("frame delay", new long[] { 12, 22, 32, 42 })]
    public void Timed_streams_fire_in_the_right_frames(string timing, long[] expected)
    {
        using var world = new World();
        var time = world.LaunchScene().App.Time;
        List<long> frames = [];
        Timings[timing]().Take(4).Subscribe(_ => frames.Add(time.Frame));

        world.Run(3);

        Assert.Equal(expected, frames);
    }

    [Fact]
    public void A_property_tells_changes_and_forced_repeats_and_nothing_before_its_first_value()
    {
        var property = ReactiveProperty<int>.WithoutValue();
        List<int> heard = [];
        property.Subscribe(heard.Add);

        // The first 0 is heard although it is the default of int, because no value was set before;
        // the second is a repeat and is dropped.
        property.Value = 0;
        property.Value = 0;
        property.Value = 4;
        property.SetValueAndForceNotify(4);
        property.Select(value => value * 10).ToReactiveProperty().Subscribe(heard.Add);

        Assert.Equal([0, 4, 4, 40], heard);
    }

    [Fact]
    public void Subscribers_may_come_and_go_during_a_send()
    {
        var signal = new Signal<int>();
        List<string> heard = [];
        var leavers = new CompositeDisposable();
        signal.Subscribe(_ =>
        {
            // This removes the running subscriber and the "leaver" behind it, which therefore
            // misses even the current value. The newcomer hears only the next send, and there is
            // just one, as its maker is gone.
            leavers.Dispose();
            signal.Subscribe(value => heard.Add($"newcomer {value}"));
        }).AddTo(leavers);
        signal.Subscribe(_ => heard.Add("leaver")).AddTo(leavers);
        signal.Subscribe(value => heard.Add($"stayer {value}"));

        signal.OnNext(1);
        signal.OnNext(2);

        Assert.Equal(["stayer 1", "stayer 2", "newcomer 2"], heard);
    }
}

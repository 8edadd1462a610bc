/*
 * Checks the order of component callbacks, how long subscriptions and timers live, how failures
 * are logged, and how scenes load, reparent and stay apart between applications. Tests launch
 * clients in a simulated World and advance it by frames with Step or by seconds with Run. Witness
 * components append their callbacks to the shared story list, and Told turns that list into one
 * string and empties it. Failing and Lookup throw from OnUpdate to feed the log tests.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Ketra.Tests.Engine;

public sealed class LifeCycleTests
{
    /// <summary>
    /// The test framework makes a new instance for each test, so a story starts empty and is shared
    /// only by the witnesses and callbacks of one test.
    /// </summary>
    readonly List<string> story = [];

    [Fact]
    public void A_scene_is_injected_whole_then_woken_parent_first_then_started()
    {
        using var world = new World();
        var client = world.LaunchScene(() =>
            [Obj("parent", Obj("child", new Witness(story)), Obj("asleep", new Witness(story)).Inactive(), new Witness(story))]);

        Assert.Equal(
            "parent inject,child inject,asleep inject,parent wake,parent on,child wake,child on,parent start,child start",
            Told());

        // Waking and enabling happen inside SetActive, while the start waits for the next step,
        // where it comes before the updates. The other two started at launch, so they only update
        // here.
        client.App.Scenes.Active.Roots[0].Find("asleep")!.SetActive(true);
        world.Step();
        Assert.Equal("asleep wake,asleep on,asleep start,parent update,child update,asleep update", Told());
    }

    [Fact]
    public void Subscriptions_and_invocations_outlive_deactivation_but_not_destruction()
    {
        using var world = new World();
        var app = world.LaunchScene().App;
        var awake = app.Scenes.Spawn(Obj("awake", new Witness(story).As(out var witness)));
        // Being a child of "awake", this object dies with it, although it never woke. It has no
        // Witness, so the story says nothing of its end.
        var neverWoke = app.Scenes.Spawn(Obj("never").Inactive(), awake);
        var ticks = 0;
        Frames.EveryUpdate().Subscribe(_ => ticks++).AddTo(witness);
        Frames.EveryUpdate().Subscribe(_ => ticks++).AddTo(neverWoke);
        witness.Invoke(() => story.Add("soon"), 0.05f);
        witness.Invoke(() => story.Add("late"), 1);
        witness.StartRoutine(Chatter());
        Told();

        // Neither subscription minds the deactivation, so three frames give 2 * 3 = 6 ticks.
        // Destroy leaves the object alive until the coming frame is over, which adds two more and
        // makes 8. "soon", due after 0.05 seconds, still comes, but "late" falls after the
        // destruction. The routine stops at the deactivation, so no "chatter" is told.
        awake.SetActive(false);
        world.Step(3);
        awake.Destroy();
        Assert.True(awake.IsAlive());
        world.Run(2);

        Assert.Equal("awake off,soon,awake destroy", Told());
        Assert.Equal(8, ticks);
        Assert.False(witness.IsAlive() || neverWoke.IsAlive());
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        using var world = new World();
        var client = world.LaunchScene();
        client.ExpectsExceptions = true;
        var score = new ReactiveProperty<int>(0);
        // A reactive property hands its current value to a new subscriber, so Skip(1) drops the 0
        // and leaves only the change made during the step.
        score.Skip(1).Subscribe(_ => throw new InvalidOperationException());
        score.Skip(1).Subscribe(_ => story.Add("heard"));
        Frames.NextFrame().Subscribe(_ => throw new InvalidOperationException());
        Frames.NextFrame().Subscribe(_ => score.Value++);

        // Two failures are expected: the first NextFrame subscriber throws, the second still runs
        // and raises the score, and the score's first subscriber throws while its second still
        // hears the change.
        world.Step();

        Assert.Equal("heard", Told());
        Assert.Equal(2, client.Log.Count(entry => entry.Level == LogLevel.Exception));

        // When exceptions are not expected, the step itself throws, with the callback's exception
        // inside, so that a test cannot overlook a failure.
        client.ExpectsExceptions = false;
        Frames.NextFrame().Subscribe(_ => throw new FormatException());
        Assert.IsType<FormatException>(Record.Exception(() => world.Step())?.InnerException);
    }

    // A peer may be able to make a callback fail in every frame, and the text of a trace costs more than a frame.
    [Fact]
    public void A_failure_that_comes_again_and_again_is_written_once_a_minute_and_otherwise_counted()
    {
        using var world = new World();
        var client = world.LaunchScene();
        client.ExpectsExceptions = true;
        // At 60 frames a second, 6000 failing frames last 100 seconds, which reaches into a second
        // minute of counting.
        var failing = client.App.Scenes.Spawn(Obj("failing", new Failing { Frames = 6000 })).Require<Failing>();
        // These two share a type but come from two different lambdas, hence two methods, so both
        // are written in full.
        failing.Invoke(() => throw new FormatException(), 1);
        failing.Invoke(() => throw new FormatException(), 2);

        // The additional 122 seconds let the last count be written after the failures have ended.
        world.Run(100 + 2 * 61);

        var traces = client.Log.Where(entry => entry.Exception is InvalidOperationException).ToList();
        var counts = client.Log.Select(entry => Regex.Match(entry.Text, "^([0-9]+) more of InvalidOperationException from "))
            .Where(match => match.Success).Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))
            .ToList();
        Assert.Equal((2, 2), (traces.Count, counts.Count));
        // Every failure is either written or counted: 2 traces and counts that add up to 5998.
        Assert.Equal(6000, traces.Count + counts.Sum());
        Assert.Equal(2, client.Log.Count(entry => entry.Exception is FormatException));
    }

    // The runtime throws these through one shared helper each, from wherever in the game the fault lies.
    [Fact]
    public void Faults_are_told_apart_by_the_method_of_ours_they_come_from()
    {
        using var world = new World();
        var client = world.LaunchScene();
        client.ExpectsExceptions = true;
        // The first two throw the same exception type and so do the last two, so only the method
        // name can tell the members of a pair apart.
        string[] faults = [nameof(Lookup.Health), nameof(Lookup.Speed), nameof(Lookup.FirstBomb), nameof(Lookup.LastBomb)];
        foreach (var fault in faults)
            client.App.Scenes.Spawn(Obj(fault, new Lookup { Fault = fault }));

        // The traces are collected after 30 seconds, before any count is due. The next 31 seconds
        // pass the full minute, after which there must be one count for each method.
        world.Run(30);
        var traces = client.Log.Where(entry => entry.Level == LogLevel.Exception).Select(entry => entry.Text).ToList();
        world.Run(31);

        Assert.Equal(faults.Length, traces.Count);
        Assert.All(faults, fault => Assert.Single(traces, trace => trace.Contains($"Lookup.{fault}()", StringComparison.Ordinal)));
        var counted = client.Log.Select(entry => Regex.Match(entry.Text, "^[0-9]+ more of [A-Za-z]+ from (.+) in the last minute"))
            .Where(match => match.Success).Select(match => match.Groups[1].Value);
        Assert.Equal(faults.Select(fault => $"Lookup.{fault}").Order(), counted.Order());
    }

    [Fact]
    public void A_rare_fault_behind_a_frequent_one_is_written_the_first_time_it_comes()
    {
        using var world = new World();
        var client = world.LaunchScene();
        client.ExpectsExceptions = true;
        client.App.Scenes.Spawn(Obj("often", new Lookup { Fault = nameof(Lookup.Health) }));
        // It fails first in frame 1800, after 30 seconds, and would fail again only at 60, so a
        // run of 31 seconds holds exactly one such fault among many of the other.
        client.App.Scenes.Spawn(Obj("seldom", new Lookup { Fault = nameof(Lookup.Speed), Every = 30 * GameTime.FramesPerSecond }));
        world.Run(31);

        Assert.Equal(2, client.Log.Count(entry => entry.Level == LogLevel.Exception));
        Assert.Contains(client.Log, entry => entry.Text.Contains("Lookup.Speed()", StringComparison.Ordinal));
    }

    [Fact]
    public void A_single_load_replaces_everything_but_what_was_kept()
    {
        var content = new Catalog { FirstScene = "First" };
        content.AddScene("First", () => [Obj("kept").Tagged("Kept"), Obj("lost")]);
        content.AddScene("Extra", () => [Obj("extra")]);
        content.AddScene("Second", () => [Obj("second")]);
        using var world = new World();
        var scenes = world.Launch(content).App.Scenes;
        scenes.KeepAcrossLoads(scenes.FindWithTag("Kept")!);

        scenes.Load("Extra", LoadMode.Additive);
        world.Step();
        Assert.Equal(["kept", "lost", "extra"], scenes.Objects().Select(item => item.Name));

        // The load needs two steps: after the first, the old scene is still active and the load is
        // not done. The second removes "lost" as well as the additively loaded "extra".
        var load = scenes.LoadAsync("Second");
        world.Step();
        Assert.Equal(("First", false), (scenes.Active.Name, load.IsDone));
        world.Step();
        Assert.Equal(["kept", "second"], scenes.Objects().Select(item => item.Name));
    }

    [Fact]
    public void Reparenting_keeps_either_the_local_or_the_world_placement()
    {
        using var world = new World();
        var scenes = world.LaunchScene().App.Scenes;
        var table = scenes.Spawn(Obj("table").At(10, 0, 0).Turned(0, 90, 0).Scaled(2));
        var cup = scenes.Spawn(Obj("cup").At(0, 0, 1));

        // By default the local placement stays. (0, 0, 1) is scaled by 2 to (0, 0, 2), turned by
        // 90 degrees to (2, 0, 0), and moved by 10 to (12, 0, 0).
        cup.SetParent(table);
        Assert.True(Vector3.Distance(new(12, 0, 0), cup.Transform.Position) < 1e-4f);

        // This time the world placement stays, so without a parent the local position becomes (12,
        // 0, 0), and the turn taken over from the table leaves the cup facing along X.
        cup.SetParent(null, keepWorldPlacement: true);
        Assert.True(Vector3.Distance(new(12, 0, 0), cup.Transform.LocalPosition) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, cup.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void Two_applications_in_one_process_do_not_affect_each_other()
    {
        Assert.Equal(PlayFirst(withNeighbour: false), PlayFirst(withNeighbour: true));

        // Plays 30 frames with a fixed seed and returns the first application's sum and frame
        // count. The neighbour rolls two dice a frame, then is paused and then quits, so a random
        // source, total or clock shared between them would change the result.
        static (int, long) PlayFirst(bool withNeighbour)
        {
            using var world = new World(seed: 3);
            var first = world.LaunchScene(() => [Obj("dice", new Dice())]);
            var second = withNeighbour ? world.LaunchScene(() => [Obj("dice", new Dice(), new Dice())]) : null;
            world.Step(10);
            second?.App.SetPaused(true);
            world.Step(10);
            second?.Quit();
            world.Step(10);
            return (Dice.Total.Of(first.App), first.App.Time.Frame);
        }
    }

    IEnumerator<Wait> Chatter()
    {
        while (true)
        {
            story.Add("chatter");
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Emptying the list means that a call tells only what happened since the last one; some tests
    /// call it just to discard the beginning.
    /// </summary>
    string Told()
    {
        var told = string.Join(',', story);
        story.Clear();
        return told;
    }

    sealed class Dice : Component
    {
        /// <summary>
        /// One static field that holds a separate total per application: OnUpdate writes to that of
        /// the running application, and Of reads that of a given one.
        /// </summary>
        public static readonly AppLocal<int> Total = new();

        protected override void OnUpdate() => Total.Value += App.Random.Range(0, 1000);
    }

    /// <summary>Fails, every so many frames, in one of its methods, each by a fault that the runtime throws.</summary>
    sealed class Lookup : Component
    {
        /// <summary>
        /// It stays empty, so both lookups by key throw.
        /// </summary>
        static readonly Dictionary<string, int> Stats = [];
        int frame;

        public string Fault { get; init; } = "";
        public int Every { get; init; } = 1;

        protected override void OnUpdate()
        {
            // The counter is raised first, so with Every at 1 the very first update fails, and
            // with Every at n the first failure comes in update n.
            if (++frame % Every == 0)
                _ = Fault switch { nameof(Health) => Health(), nameof(Speed) => Speed(), nameof(FirstBomb) => FirstBomb(), _ => LastBomb() };
        }

        /// <summary>
        /// Inlined, the method would vanish from the stack trace, and the tests look for its name
        /// there.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Health() => Stats["health"];

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Speed() => Stats["speed"];

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int FirstBomb() => Array.Empty<int>().First();

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int LastBomb() => Array.Empty<int>().Last();
    }

    sealed class Failing : Component
    {
        public int Frames { get; set; }

        protected override void OnUpdate()
        {
            // The value is compared before it is lowered, so exactly Frames updates throw and the
            // later ones pass quietly.
            if (Frames-- > 0)
                throw new InvalidOperationException("again");
        }
    }

    sealed class Witness(List<string> story) : Component
    {
        [Inject] public void Init() => Tell("inject");

        protected override void OnWake() => Tell("wake");
        protected override void OnEnable() => Tell("on");
        protected override void OnStart() => Tell("start");
        protected override void OnUpdate() => Tell("update");
        protected override void OnDisable() => Tell("off");
        protected override void OnDestroy() => Tell("destroy");

        void Tell(string step) => story.Add($"{Object.Name} {step}");
    }
}

namespace Ketra.Engine;

/// <summary>The places in a frame where the engine's systems run, in their order.</summary>
public enum FramePhase { Input, Receive, Triggers, Animate, Cameras, Send }

/// <summary>Runs the steps of a frame in their fixed order.</summary>
public sealed class FrameLoop
{
    readonly Application app;
    readonly List<Action>[] phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    readonly Queue<Component> unstarted = [];
    readonly UpdateList updates = new(ComponentSteps.Update, static component => component.RunUpdate());
    readonly UpdateList lateUpdates = new(ComponentSteps.LateUpdate, static component => component.RunLateUpdate());

    internal FrameLoop(Application app)
    {
        this.app = app;
        Timers = new TimerQueue(app);
        Routines = new RoutineRunner();
        Ticks = new FrameTicker(app);
        Scheduler = new FrameScheduler(app.Time, Timers);
    }

    public FrameScheduler Scheduler { get; }

    internal TimerQueue Timers { get; }
    internal RoutineRunner Routines { get; }
    internal FrameTicker Ticks { get; }

    /// <summary>
    /// Runs a system in that phase of every frame from now on. Cameras run a second time in a frame that loads a
    /// scene, so that its first picture is right.
    /// </summary>
    public void On(FramePhase phase, Action system) => phases[(int)phase].Add(system);

    internal void Step()
    {
        app.Time.Frame++;
        app.Log.Tick(app.Clock.Elapsed.TotalSeconds);
        app.Input.BeginFrame();
        Run(FramePhase.Input);
        Run(FramePhase.Receive);

        StartNewComponents();
        Run(FramePhase.Triggers);

        updates.Run(app);
        Ticks.Run();
        Timers.Run();
        Routines.Run();
        StartNewComponents();

        Run(FramePhase.Animate);
        lateUpdates.Run(app);
        Run(FramePhase.Cameras);

        FinishSceneChanges();
        Run(FramePhase.Send);
    }

    internal void FinishSceneChanges()
    {
        if (!app.Scenes.ApplyChanges())
            return;
        StartNewComponents();
        Run(FramePhase.Cameras);
    }

    internal void Enlist(Component component)
    {
        if (!component.HasStarted)
            unstarted.Enqueue(component);
        updates.Add(component);
        lateUpdates.Add(component);
    }

    void StartNewComponents()
    {
        while (unstarted.TryDequeue(out var component))
            component.StartIfDue();
    }

    void Run(FramePhase phase)
    {
        var systems = phases[(int)phase];
        for (var i = 0; i < systems.Count; i++)
            app.Guard(systems[i]);
    }
}

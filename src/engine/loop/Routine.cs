/*
 * Runs iterators in steps spread over frames, each step yielding the Wait before the next.
 * RoutineRunner.Start takes the first step at once, and Run takes later ones as they fall due,
 * then drops finished routines. A routine ends by itself, by Dispose, by an exception, or when its
 * owner's RoutineEpoch changes.
 */
namespace Ketra.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly record struct Wait(long Frames)
{
    public static Wait NextFrame => new(1);

    public static Wait Seconds(double seconds) => new(GameTime.FramesIn(seconds));
}

/// <summary>A resumable piece of work on a component. Disposing it stops it.</summary>
public sealed class Routine : IDisposable
{
    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    readonly int epoch;
    long dueFrame;
    bool ended;

    internal Routine(Component owner, IEnumerator<Wait> steps) =>
        (this.owner, this.steps, epoch) = (owner, steps, owner.RoutineEpoch);

    public bool IsDone => ended || owner.RoutineEpoch != epoch;

    /// <summary>
    /// Only sets a flag, so a routine may stop itself from within its own step.
    /// </summary>
    public void Dispose() => ended = true;

    internal void ResumeIfDue()
    {
        var frame = owner.App.Time.Frame;
        if (IsDone || frame < dueFrame)
            return;
        try
        {
            // A wait of 0 frames still counts as 1. At frame 10, Wait.Seconds(0.5) is 30 frames,
            // so the next step is due at 40.
            if (steps.MoveNext())
                dueFrame = frame + Math.Max(1, steps.Current.Frames);
            else
                ended = true;
        }
        catch (Exception exception)
        {
            ended = true;
            owner.App.Log.Exception(exception);
        }
    }
}

/// <summary>Resumes an application's routines once a frame.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Object.ActiveInHierarchy || owner.IsDestroyed)
            routine.Dispose();
        routines.Add(routine);
        routine.ResumeIfDue();
        return routine;
    }

    public void Run()
    {
        // Indexed because a step may start another routine, which appends to this list.
        for (var i = 0; i < routines.Count; i++)
            routines[i].ResumeIfDue();
        routines.RemoveAll(static routine => routine.IsDone);
    }
}

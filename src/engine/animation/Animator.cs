/*
 * Runs a state machine over motions: each frame Advance takes a transition if one is due, moves
 * time and blend forward, poses the parts through the puppet and then raises the events just
 * passed. Enter is the way into a motion, and it freezes the shown pose so that the new one can
 * fade in over it. Triggers wait in a list until a motion answers them, while parameters are plain
 * numbers kept until overwritten. SetTrigger and OnEnable call Stir, because an animator at rest
 * is no longer advanced.
 */
namespace Ketra.Engine;

/// <summary>Plays one of its motions at a time, beginning with the first each time it is switched on.</summary>
public sealed class Animator : Animated
{
    readonly Motion[] motions;
    readonly Dictionary<string, float> parameters = [];
    readonly List<string> triggers = [];
    Puppet? puppet;
    int current;
    /// <summary>
    /// A fraction of the motion, not seconds; blend likewise runs from 0 to 1.
    /// </summary>
    float time;
    float blend;

    public Animator(params Motion[] motions) =>
        this.motions = motions.Length > 0 ? motions : [Motion.Still("Rest")];

    public float Speed { get; set; } = 1;

    /// <summary>The name of the motion that is playing.</summary>
    public string State => Playing.Name;

    Motion Playing => motions[current];
    bool HasFinished => !Playing.Loops && time >= 1;

    /// <summary>
    /// Exits are tested each frame, so a motion that has them is never at rest and SetFloat need
    /// not call Stir.
    /// </summary>
    private protected override bool IsAtRest =>
        HasFinished && blend >= 1 && Playing is { Next: null, Exits.Count: 0 } && triggers.Count == 0;

    /// <summary>
    /// The trigger waits until the motion it starts can start, or the animator is switched off. One that starts no
    /// motion is ignored.
    /// </summary>
    public void SetTrigger(string name)
    {
        if (Answer(name, playing: null) < 0)
            return;
        // Removing it first keeps a trigger from waiting twice.
        triggers.Remove(name);
        triggers.Add(name);
        Stir();
    }

    public void SetFloat(string name, float value) => parameters[name] = value;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetBool(string name) => GetFloat(name) != 0;

    protected override void OnEnable()
    {
        // Made only once, because the puppet takes the parts' present placement as their rest, and
        // later they may stand posed.
        puppet ??= new Puppet(motions);
        Enter(0);
        // Enter has set this to 0; at 1 the first motion shows without a fade.
        blend = 1;
        Pose();
        Stir();
    }

    protected override void OnDisable() => triggers.Clear();

    private protected override void Advance()
    {
        FollowTransitions();

        var seconds = GameTime.DeltaTime * MathF.Max(0, Speed);
        // Blending comes before the pace is applied, so a pace of 0 halts the motion but not its
        // fade.
        blend = Progress(blend, seconds, Playing.BlendSeconds);
        if (Playing.PaceParameter is { } pace)
            seconds *= MathF.Max(0, GetFloat(pace));

        var before = time;
        time = Playing.Loops ? time + seconds / Playing.Seconds : Progress(time, seconds, Playing.Seconds);
        var after = time;
        if (Playing.Loops)
            time %= 1;
        Pose();
        RaiseEvents(before, after);
    }

    // The margin keeps the rounding of many small steps from costing a frame.
    static float Progress(float done, float seconds, float duration) =>
        duration > 0 && done + seconds / duration < 0.9999f ? done + seconds / duration : 1;

    void FollowTransitions()
    {
        var triggered = false;
        for (var i = 0; i < triggers.Count; i++)
        {
            // Playing may change within this loop, so two triggers can lead through two motions in
            // one frame.
            if (Answer(triggers[i], Playing) is not (>= 0 and var motion))
                continue;
            triggers.RemoveAt(i--);
            Enter(motion);
            triggered = true;
        }
        if (triggered)
            return;

        foreach (var exit in Playing.Exits)
        {
            if (!exit.When(this))
                continue;
            Enter(IndexOf(exit.Motion));
            return;
        }
        if (HasFinished && Playing.Next is { } next)
            Enter(IndexOf(next));
    }

    /// <summary>The motion that a trigger starts while that one is playing, or at all; -1 for none.</summary>
    int Answer(string trigger, Motion? playing)
    {
        for (var i = 0; i < motions.Length; i++)
        {
            foreach (var (name, from) in motions[i].Entrances)
            {
                if (name == trigger && (playing is null || (from is [] ? !playing.IsFinal : from.Contains(playing.Name))))
                    return i;
            }
        }
        return -1;
    }

    int IndexOf(string name)
    {
        for (var i = 0; i < motions.Length; i++)
        {
            if (motions[i].Name == name)
                return i;
        }
        throw new InvalidOperationException($"{this} has no motion called {name}.");
    }

    void Enter(int motion)
    {
        // Leaves driven values at their end instead of halfway; it must precede the change of
        // current, which Drive reads through Playing.
        if (time > 0)
            Drive(1);
        puppet!.Freeze();
        (current, time, blend) = (motion, 0, 0);
    }

    void Pose()
    {
        var moment = Playing.Seconds > 0 ? time : 1;
        puppet!.Pose(current, moment, Ease.InOut.At(blend));
        Drive(moment);
    }

    void Drive(float moment)
    {
        foreach (var (set, ease) in Playing.Drives)
            set(ease.At(moment));
    }

    void RaiseEvents(float before, float after)
    {
        var motion = Playing;
        foreach (var (at, raise) in motion.Events)
        {
            // In a loop, after is not yet wrapped: going from 0.9 to 1.15, an event at 0.1 counts
            // as 1.1 and is raised.
            var passed = (before < at && at <= after) || (at == 0 && before == 0 && after > 0);
            if (passed || (motion.Loops && at + 1 < after))
                raise();
        }
    }
}

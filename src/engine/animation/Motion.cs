namespace Ketra.Engine;

/// <summary>
/// One state of an animator: tweens that play together, and the ways in and out. Moves, turns and scalings count from
/// where each part stood when the animator woke, and those of one part add up.
/// </summary>
public sealed class Motion
{
    Motion(string name, float seconds, bool loops) => (Name, Seconds, Loops) = (name, seconds, loops);

    public string Name { get; }

    internal float Seconds { get; }
    internal bool Loops { get; }
    internal float BlendSeconds { get; private set; } = 0.1f;
    internal string? PaceParameter { get; private set; }
    internal string? Next { get; private set; }
    internal bool IsFinal { get; private set; }
    internal List<(Transform Part, Aspect Aspect, Vector3 Change, Ease Ease)> Tweens { get; } = [];
    internal List<(Action<float> Set, Ease Ease)> Drives { get; } = [];
    internal List<(float Time, Action Raise)> Events { get; } = [];
    internal List<(string Trigger, string[] From)> Entrances { get; } = [];
    internal List<(string Motion, Func<Animator, bool> When)> Exits { get; } = [];

    public static Motion Loop(string name, float seconds) => new(name, seconds, loops: true);

    /// <summary>Holds its last pose, unless <see cref="Then"/> names what follows.</summary>
    public static Motion Once(string name, float seconds) => new(name, seconds, loops: false);

    /// <summary>A pose: its tweens are complete as soon as it has blended in.</summary>
    public static Motion Still(string name) => Once(name, 0);

    public Motion Move(SceneObject part, Vector3 by, Ease? ease = null) => Tween(part, Aspect.Position, by, ease);

    /// <summary>By degrees about the part's own x, y and z.</summary>
    public Motion Turn(SceneObject part, Vector3 by, Ease? ease = null) => Tween(part, Aspect.Rotation, by, ease);

    public Motion Scale(SceneObject part, Vector3 factors, Ease? ease = null) =>
        Tween(part, Aspect.Scale, factors - Vector3.One, ease);

    public Motion Scale(SceneObject part, float factor, Ease? ease = null) => Scale(part, new Vector3(factor), ease);

    /// <summary>
    /// Tweens anything else by handing over the eased amount; a motion that is cut short hands over its last.
    /// </summary>
    public Motion Drive(Action<float> set, Ease? ease = null)
    {
        Drives.Add((set, ease ?? Ease.InOut));
        return this;
    }

    /// <summary>Calls back on passing that fraction of the motion, in every round of a loop.</summary>
    public Motion Event(float time, Action raise)
    {
        Events.Add((time, raise));
        return this;
    }

    /// <summary>The trigger starts this motion from one of those named, or from any when none is.</summary>
    public Motion StartedBy(string trigger, params string[] from)
    {
        Entrances.Add((trigger, from));
        return this;
    }

    /// <summary>Gives way to another motion as soon as the condition holds.</summary>
    public Motion GoTo(string motion, Func<Animator, bool> when)
    {
        Exits.Add((motion, when));
        return this;
    }

    public Motion Then(string motion)
    {
        Next = motion;
        return this;
    }

    /// <summary>Only a trigger that names this motion as its origin leads out of it.</summary>
    public Motion Final()
    {
        IsFinal = true;
        return this;
    }

    /// <summary>Plays as many times faster as that float parameter says.</summary>
    public Motion PacedBy(string parameter)
    {
        PaceParameter = parameter;
        return this;
    }

    /// <summary>How long the previous pose takes to fade; a tenth of a second unless set.</summary>
    public Motion BlendIn(float seconds)
    {
        BlendSeconds = seconds;
        return this;
    }

    Motion Tween(SceneObject part, Aspect aspect, Vector3 change, Ease? ease)
    {
        Tweens.Add((part.Transform, aspect, change, ease ?? Ease.InOut));
        return this;
    }
}

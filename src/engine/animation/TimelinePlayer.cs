namespace Ketra.Engine;

/// <summary>Plays authored tracks at any speed, also backwards, and holds at both ends.</summary>
public sealed class TimelinePlayer(float duration) : Animated
{
    readonly List<Action<float>> tracks = [];

    public float Duration => duration;
    public float Speed { get; set; } = 1;
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds from the beginning; setting it shows that moment at once.</summary>
    public float Time
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, duration);
            foreach (var track in tracks)
                track(field);
        }
    }

    private protected override bool IsAtRest => !IsPlaying;

    /// <summary>Adds a track that is told the time in seconds.</summary>
    public TimelinePlayer Drive(Action<float> track)
    {
        tracks.Add(track);
        return this;
    }

    /// <summary>Adds a smooth path through local positions.</summary>
    public TimelinePlayer Move(SceneObject item, params (float Time, Vector3 Position)[] keys)
    {
        var (x, y, z) = (Along(0), Along(1), Along(2));
        return Drive(time => item.Transform.LocalPosition = new(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time)));

        Curve Along(int axis) => Curve.Smooth([.. keys.Select(key => (key.Time, key.Position[axis]))]);
    }

    public void Play()
    {
        IsPlaying = true;
        Stir();
    }

    protected override void OnEnable()
    {
        Time = Time;
        Stir();
    }

    private protected override void Advance()
    {
        if (IsPlaying)
            Time += Speed * GameTime.DeltaTime;
    }
}

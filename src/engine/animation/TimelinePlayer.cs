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

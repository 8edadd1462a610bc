namespace Ketra.Engine;

/// <summary>A slot that holds one sound at a time, such as the music: the next one cross-fades with it.</summary>
public sealed class SoundChannel(float fadeInSeconds, float fadeOutSeconds)
{
    public float FadeInSeconds => fadeInSeconds;

    public float FadeOutSeconds => fadeOutSeconds;
}

/// <summary>A score and the way it is played.</summary>
public sealed class Sound(SoundBus bus, Func<Score> compose)
{
    // Composed on the mixing thread at first use, so that neither the start nor a frame pays for it.
    readonly Lazy<Score> _score = new(compose);

    public Score Score => _score.Value;

    public SoundBus Bus => bus;

    public SoundChannel? Channel { get; init; }

    /// <summary>Whether it is panned and faded by the place of the object that it is posted on.</summary>
    public bool IsPlaced { get; init; }

    /// <summary>The most semitones by which one playing is off, so that repeats do not grate.</summary>
    public float PitchVariation { get; init; }

    public int MaxAtOnce { get; init; } = 4;
}

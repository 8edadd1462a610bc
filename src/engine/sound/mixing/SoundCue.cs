namespace Ketra.Engine;

/// <summary>What an event does: any of stopping, pausing or resuming a channel, and then playing a sound.</summary>
public sealed record SoundCue(Sound? Plays = null)
{
    public SoundChannel? Stops { get; init; }

    public SoundChannel? Pauses { get; init; }

    public SoundChannel? Resumes { get; init; }
}

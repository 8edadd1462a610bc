using Ketra.Game.Audio;

namespace Ketra.Content;

/// <summary>The busses and channels, and with them the balance of the whole game.</summary>
internal static class Mix
{
    // The percussion is at its loudest once the arena has shrunk to this share of its size.
    const float SmallArena = 0.3f;

    static readonly SoundBus Master = new(null, 0.7f) { Parameter = GAME_PARAMETERS.RTPC_VOLUME_MASTER };

    public static readonly SoundBus Music = new(Master, 0.36f) { Parameter = GAME_PARAMETERS.RTPC_VOLUME_MUSIC };

    public static readonly SoundBus ThrillerPercussion = new(Music)
    {
        Parameter = GAME_PARAMETERS.RTPC_ARENA_SIZE,
        Curve = size => MathF.Min(1, (1 - size) / (1 - SmallArena)),
    };

    static readonly SoundBus Effects = new(Master) { Parameter = GAME_PARAMETERS.RTPC_VOLUME_SFX };

    public static readonly SoundBus Interface = new(Effects, 0.95f);
    public static readonly SoundBus Own = new(Effects);
    public static readonly SoundBus Others = new(Effects, 0.7f);
    public static readonly SoundBus Ambience = new(Effects, 0.4f);

    public static readonly SoundChannel MusicChannel = new(fadeInSeconds: 0.25f, fadeOutSeconds: 0.7f);
    public static readonly SoundChannel AmbienceChannel = new(fadeInSeconds: 1, fadeOutSeconds: 1.2f);
    public static readonly SoundChannel ExperienceChannel = new(fadeInSeconds: 0.02f, fadeOutSeconds: 0.08f);
}

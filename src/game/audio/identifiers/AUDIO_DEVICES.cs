/*
 * Gives the ids of the output devices as compile-time constants.
 */
namespace Ketra.Game.Audio;

/// <summary>The output devices.</summary>
public static class AUDIO_DEVICES
{
    public const uint NO_OUTPUT = 0x8A218EF8;
    public const uint SYSTEM = 0xE611314A;
}

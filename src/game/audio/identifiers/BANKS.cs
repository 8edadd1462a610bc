/*
 * Gives the ids of the sound banks as compile-time constants.
 */
namespace Ketra.Game.Audio;

/// <summary>The sound banks.</summary>
public static class BANKS
{
    public const uint INIT = 0x50C63A23;
    public const uint MAIN = 0xBC76E6BA;
    public const uint SPLASH = 0x0989FD18;
}

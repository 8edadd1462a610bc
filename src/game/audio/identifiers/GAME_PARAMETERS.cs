namespace Ketra.Game.Audio;

/// <summary>The game parameters that the mix may follow.</summary>
public static class GAME_PARAMETERS
{
    public const uint LISTENER_CONE = 0xDD96CF11;
    public const uint RTPC_ARENA_SIZE = 0x9EE2FA04;
    public const uint RTPC_VOLUME_MASTER = 0x2BAE85D2;
    public const uint RTPC_VOLUME_MUSIC = 0x92199C21;
    public const uint RTPC_VOLUME_SFX = 0xFEE856D5;
}

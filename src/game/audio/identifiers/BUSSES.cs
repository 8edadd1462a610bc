namespace Ketra.Game.Audio;

/// <summary>The mixing busses, whose names are hashed with blanks in place of the underscores.</summary>
public static class BUSSES
{
    public const uint MASTER_AUDIO_BUS = 0xE2B7BC37;
    public const uint MASTER_SECONDARY_BUS = 0x2FFE6EF7;
    public const uint MUSIC = 0xEDF036D6;
    public const uint SFX_2D = 0x272140D0;
    public const uint SFX_ALL = 0x72995FAF;
    public const uint SFX_ENEMY_3D = 0x963B7A0B;
    public const uint SFX_OWN_3D = 0xC3E1B7D7;
    public const uint SFX_WORLD_MAP_AMBIENCE = 0x2D56A300;
    public const uint THRILLER_PERCUSSION = 0x2E5F8D92;
}

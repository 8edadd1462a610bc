/*
 * Gives the sound events as constants, so that a call to AudioService.Trigger with one of them
 * needs no lookup by name. The string overload reaches the same id through SoundId.Of, so a
 * renamed event needs both a new name and a new number here. The ids are plain uint, like those of
 * banks, states and switches, so the compiler accepts one kind where another is meant. As
 * constants they are copied into the assemblies that use them, which must be rebuilt when a value
 * changes.
 */
namespace Ketra.Game.Audio;

/// <summary>The sound events, each the <see cref="SoundId"/> of its name; <c>_OWN</c> is the local player's.</summary>
public static class EVENTS
{
    /// <summary>
    /// The two ids of a pair have no numeric relation, so the caller has to pick the constant for
    /// the local player itself. Some events have no such twin, BATTLE_TILE_BREAK among them.
    /// </summary>
    public const uint BATTLE_BOMB_DROP = 0x6EB0F4F2;
    public const uint BATTLE_BOMB_DROP_OWN = 0x9A17F3EF;
    public const uint BATTLE_BOMB_OUTOF = 0x9D624E4C;
    public const uint BATTLE_EXPLOSION_BASIC = 0xA11FF758;
    public const uint BATTLE_EXPLOSION_BASIC_OWN = 0x256D5FB5;
    /// <summary>
    /// The three calls of the countdown end in 48, 4B and 4A, so the next call cannot be reached by
    /// adding one to the id.
    /// </summary>
    public const uint BATTLE_MATCH_START_1 = 0xEE7E3948;
    public const uint BATTLE_MATCH_START_2 = 0xEE7E394B;
    public const uint BATTLE_MATCH_START_3 = 0xEE7E394A;
    public const uint BATTLE_PLAYER_DEATH = 0x1D185F56;
    public const uint BATTLE_PLAYER_DEATH_OWN = 0x97751AB3;
    public const uint BATTLE_PLAYER_DEATH_VANISH = 0x8E0CCC18;
    public const uint BATTLE_PLAYER_DEATH_VANISH_OWN = 0xC8671975;
    public const uint BATTLE_PLAYER_EMOTE_LOL = 0x27014E50;
    public const uint BATTLE_PLAYER_EMOTE_LOL_OWN = 0x4E7EDF9D;
    public const uint BATTLE_PLAYER_EMOTE_OMG = 0x09035DFE;
    public const uint BATTLE_PLAYER_EMOTE_OMG_OWN = 0x6EF547CB;
    public const uint BATTLE_PLAYER_EMOTE_SOB = 0x26D1F065;
    public const uint BATTLE_PLAYER_EMOTE_SOB_OWN = 0x0E1106B0;
    public const uint BATTLE_PLAYER_HIT = 0x51C554F7;
    public const uint BATTLE_PLAYER_HIT_OWN = 0x9E10AE72;
    public const uint BATTLE_PLAYER_HIT_ZONE = 0xC04A5770;
    public const uint BATTLE_PLAYER_HIT_ZONE_OWN = 0x48F2C57D;
    public const uint BATTLE_POWERUP_PICKUP = 0x831556FD;
    public const uint BATTLE_POWERUP_PICKUP_OWN = 0x32A1D4B8;
    public const uint BATTLE_RESULTS_APPEAR = 0x11ECC828;
    public const uint BATTLE_RESULTS_OVERLAY_APPEAR = 0x4A28A02B;
    public const uint BATTLE_RESULTS_ROLLING_NUMBER = 0x2068F826;
    public const uint BATTLE_TILE_BREAK = 0x0F78B8EE;

    public const uint MENU_BUTTON_BIG = 0xDB7220CC;
    public const uint MENU_BUTTON_CHANGE_AVATAR = 0xCE56E6A6;
    public const uint MENU_BUTTON_CLOSE = 0x222D5C4A;
    public const uint MENU_BUTTON_MEDIUM = 0x1BD5F5EB;
    public const uint MENU_BUTTON_OPEN = 0xB6C08F6E;
    public const uint MENU_BUTTON_SMALL = 0xDE81928B;
    public const uint MENU_BUTTON_START = 0xADF95F7E;
    public const uint MENU_BUTTON_TAB = 0xD7A9C73B;
    public const uint MENU_CHARACTER_SELECTION_CHEER_CARTOON = 0x9C8A8C6A;
    public const uint MENU_CHARACTER_SELECTION_CHEER_HUMAN = 0xFD53CD23;
    public const uint MENU_CHARACTER_SPIN = 0x403A5873;
    public const uint MENU_CHARACTER_UNLOCKED = 0x9FF447A4;
    public const uint MENU_CHEST_BOUNCE = 0xC5A52F09;
    public const uint MENU_CHEST_DROP = 0x727DE4BE;
    public const uint MENU_CHEST_OPEN = 0x971E3035;
    public const uint MENU_COIN_COLLECT_SINGLE = 0xBEE4E69A;
    public const uint MENU_COIN_COLLECT_STREAM = 0x13CC1712;
    public const uint MENU_FAIL = 0x023CF6E7;
    public const uint MENU_GEM_COLLECT_SINGLE = 0xF1A7E09A;
    public const uint MENU_GEM_COLLECT_STREAM = 0x468F1112;
    public const uint MENU_LEVELUP_JINGLE = 0xC2420A70;
    public const uint MENU_PURCHASE = 0x94854E6E;
    public const uint MENU_QUEST_COLLECT = 0xC0152E80;
    public const uint MENU_TROPHY_COLLECT = 0x430DCA6E;
    public const uint MENU_XP_COLLECT_INITIATE = 0xD5CCDACE;
    public const uint MENU_XP_COLLECT_SINGLE = 0xE32E80B3;
    public const uint MENU_XP_COLLECT_START = 0x73301625;
    public const uint MENU_XP_COLLECT_STOP = 0xEC671747;

    /// <summary>
    /// GameMusicEvents posts this at the start of a match and swaps it for the thriller when few
    /// are left. The state BATTLE_BEGIN in STATES has a different id and does not work in its
    /// place.
    /// </summary>
    public const uint MUSIC_BATTLE_BEGIN = 0x7DB8F161;
    public const uint MUSIC_BATTLE_OVER = 0xA282BABC;
    public const uint MUSIC_BATTLE_THRILLER = 0xD455BD58;
    public const uint MUSIC_LOBBY = 0x9D35E4A7;
    /// <summary>
    /// LobbyMusicEvents and WorldMapMusicEvents each keep their own flag for having played this, so
    /// it can start once from either; after that they post MUSIC_MENU.
    /// </summary>
    public const uint MUSIC_MAIN_THEME = 0xDEA0432C;
    public const uint MUSIC_MENU = 0x5F441A68;
    public const uint MUSIC_PAUSE = 0xAC8F340D;
    public const uint MUSIC_PLAY = 0x0C0D3FD7;
    public const uint MUSIC_SPLASH = 0xBB596250;

    /// <summary>
    /// WorldMapMusicEvents takes its ambience from EventReference properties, so a change to these
    /// constants does not reach it.
    /// </summary>
    public const uint WORLDMAP_AMBIENCE_START = 0x3BEF0983;
    public const uint WORLDMAP_AMBIENCE_STOP = 0x03E4AE01;
    public const uint WORLDMAP_BUILD = 0xA0563D9E;
    public const uint WORLDMAP_ISLAND_UNLOCKED = 0x263B7757;
    public const uint WORLDMAP_MAGICAL_FOREST_AMBIENCE = 0xB1C3E773;
    public const uint WORLDMAP_MAIN_AMBIENCE = 0x9A620304;
    public const uint WORLDMAP_OFFICE_ISLAND_AMBIENCE = 0x8417106D;
    public const uint WORLDMAP_PARTY_ISLAND_AMBIENCE = 0xB0DCAF49;
    public const uint WORLDMAP_ZOOM = 0xB1325053;
    public const uint WORLDMAP_ZOOM_IN = 0xB4383EDF;
    public const uint WORLDMAP_ZOOM_OUT = 0x7C8F5272;
}

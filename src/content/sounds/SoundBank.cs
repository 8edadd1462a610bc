/*
 * Links the ids of sound events to cues, which start a sound, act on one of the channels in Mix,
 * or do both. The small factory methods below the table fix what a family of sounds has in common,
 * such as its bus, its pitch variation, its limit on overlap or its channel. The table is built
 * once, when the class is first used, but its sounds hold delegates and not finished music, so a
 * phrase or tune is composed only when its Sound calls for it.
 */
using static Ketra.Game.Audio.EVENTS;

namespace Ketra.Content;

/// <summary>What each sound event does.</summary>
public static class SoundBank
{
    /// <summary>
    /// One cue serves both WORLDMAP_AMBIENCE_START and WORLDMAP_MAIN_AMBIENCE. It must stay above
    /// Cues, since static initialisers run from top to bottom and the table would otherwise read
    /// Sea before it was set.
    /// </summary>
    static readonly SoundCue Sea = Ambience(Ambiences.Sea);

    /// <summary>
    /// An id written twice would not fail: this form of initialiser assigns through the indexer, so
    /// the later entry silently replaces the earlier one. Some entries work in pairs.
    /// MENU_XP_COLLECT_START puts its long phrase on ExperienceChannel, and MENU_XP_COLLECT_STOP
    /// plays a jingle while its Stops ends that channel. MUSIC_PAUSE and MUSIC_PLAY bring no sound
    /// of their own and act on MusicChannel, so they reach whichever tune is on it.
    /// </summary>
    public static IReadOnlyDictionary<uint, SoundCue> Cues { get; } = new Dictionary<uint, SoundCue>
    {
        [BATTLE_BOMB_DROP] = Others(BattleEffects.BombDrop),
        [BATTLE_BOMB_DROP_OWN] = Own(BattleEffects.BombDrop),
        [BATTLE_BOMB_OUTOF] = Own(BattleEffects.OutOfBombs),
        [BATTLE_EXPLOSION_BASIC] = Others(BattleEffects.Explosion, maxAtOnce: 6),
        [BATTLE_EXPLOSION_BASIC_OWN] = Own(BattleEffects.OwnExplosion),
        [BATTLE_MATCH_START_1] = Jingle(BattleEffects.Get),
        [BATTLE_MATCH_START_2] = Jingle(BattleEffects.Set),
        [BATTLE_MATCH_START_3] = Jingle(BattleEffects.Go),
        [BATTLE_PLAYER_DEATH] = Others(BattleEffects.Death),
        [BATTLE_PLAYER_DEATH_OWN] = Own(BattleEffects.OwnDeath),
        [BATTLE_PLAYER_DEATH_VANISH] = Others(BattleEffects.Vanish),
        [BATTLE_PLAYER_DEATH_VANISH_OWN] = Own(BattleEffects.OwnVanish),
        [BATTLE_PLAYER_EMOTE_LOL] = Others(BattleEffects.Laugh),
        [BATTLE_PLAYER_EMOTE_LOL_OWN] = Own(BattleEffects.Laugh),
        [BATTLE_PLAYER_EMOTE_OMG] = Others(BattleEffects.Gasp),
        [BATTLE_PLAYER_EMOTE_OMG_OWN] = Own(BattleEffects.Gasp),
        [BATTLE_PLAYER_EMOTE_SOB] = Others(BattleEffects.Sob),
        [BATTLE_PLAYER_EMOTE_SOB_OWN] = Own(BattleEffects.Sob),
        [BATTLE_PLAYER_HIT] = Others(BattleEffects.Hit),
        [BATTLE_PLAYER_HIT_OWN] = Own(BattleEffects.OwnHit),
        [BATTLE_PLAYER_HIT_ZONE] = Others(BattleEffects.Scorch),
        [BATTLE_PLAYER_HIT_ZONE_OWN] = Own(BattleEffects.OwnScorch),
        [BATTLE_POWERUP_PICKUP] = Others(BattleEffects.Pickup),
        [BATTLE_POWERUP_PICKUP_OWN] = Own(BattleEffects.OwnPickup),
        [BATTLE_RESULTS_APPEAR] = Jingle(BattleEffects.Results),
        [BATTLE_RESULTS_OVERLAY_APPEAR] = Jingle(BattleEffects.ResultsOverlay),
        [BATTLE_RESULTS_ROLLING_NUMBER] = Click(BattleEffects.RollingNumber),
        [BATTLE_TILE_BREAK] = Others(BattleEffects.TileBreak),

        [MENU_BUTTON_BIG] = Click(MenuEffects.BigButton),
        [MENU_BUTTON_CHANGE_AVATAR] = Click(MenuEffects.ChangeAvatar),
        [MENU_BUTTON_CLOSE] = Click(MenuEffects.Close),
        [MENU_BUTTON_MEDIUM] = Click(MenuEffects.MediumButton),
        [MENU_BUTTON_OPEN] = Click(MenuEffects.Open),
        [MENU_BUTTON_SMALL] = Click(MenuEffects.SmallButton),
        [MENU_BUTTON_START] = Jingle(MenuEffects.Start),
        [MENU_BUTTON_TAB] = Click(MenuEffects.Tab),
        [MENU_CHARACTER_SELECTION_CHEER_CARTOON] = Click(MenuEffects.CartoonCheer),
        [MENU_CHARACTER_SELECTION_CHEER_HUMAN] = Click(MenuEffects.HumanCheer),
        [MENU_CHARACTER_SPIN] = Click(MenuEffects.Spin),
        [MENU_CHARACTER_UNLOCKED] = Jingle(RewardEffects.HeroUnlocked),
        [MENU_CHEST_BOUNCE] = Click(RewardEffects.ChestBounce),
        [MENU_CHEST_DROP] = Click(RewardEffects.ChestDrop),
        [MENU_CHEST_OPEN] = Jingle(RewardEffects.ChestOpen),
        [MENU_COIN_COLLECT_SINGLE] = Click(RewardEffects.OneCoin),
        [MENU_COIN_COLLECT_STREAM] = Jingle(RewardEffects.Coins),
        [MENU_FAIL] = Click(MenuEffects.Fail),
        [MENU_GEM_COLLECT_SINGLE] = Click(RewardEffects.OneGem),
        [MENU_GEM_COLLECT_STREAM] = Jingle(RewardEffects.Gems),
        [MENU_LEVELUP_JINGLE] = Jingle(RewardEffects.LevelUp),
        [MENU_PURCHASE] = Jingle(RewardEffects.Purchase),
        [MENU_QUEST_COLLECT] = Jingle(RewardEffects.GoalClaimed),
        [MENU_TROPHY_COLLECT] = Jingle(RewardEffects.Trophy),
        [MENU_XP_COLLECT_INITIATE] = Jingle(RewardEffects.ExperienceSetsOff),
        [MENU_XP_COLLECT_SINGLE] = Click(RewardEffects.OneExperience),
        [MENU_XP_COLLECT_START] = new(new Sound(Mix.Interface, () => RewardEffects.ExperienceFlows().Once())
        {
            Channel = Mix.ExperienceChannel,
        }),
        [MENU_XP_COLLECT_STOP] = Jingle(RewardEffects.ExperienceArrives) with { Stops = Mix.ExperienceChannel },

        [MUSIC_BATTLE_BEGIN] = Music(BattleTune.Compose),
        [MUSIC_BATTLE_OVER] = Music(MatchEndTune.Compose),
        [MUSIC_BATTLE_THRILLER] = Music(ThrillerTune.Compose),
        [MUSIC_LOBBY] = Music(WaitingTune.Compose),
        [MUSIC_MAIN_THEME] = Music(MainTheme.Compose),
        [MUSIC_MENU] = Music(MenuTune.Compose),
        [MUSIC_SPLASH] = Music(MainTheme.Splash),
        [MUSIC_PAUSE] = new() { Pauses = Mix.MusicChannel },
        [MUSIC_PLAY] = new() { Resumes = Mix.MusicChannel },

        [WORLDMAP_AMBIENCE_START] = Sea,
        [WORLDMAP_AMBIENCE_STOP] = new() { Stops = Mix.AmbienceChannel },
        [WORLDMAP_BUILD] = Click(MapEffects.Build),
        [WORLDMAP_ISLAND_UNLOCKED] = Jingle(RewardEffects.IslandUnlocked),
        [WORLDMAP_MAGICAL_FOREST_AMBIENCE] = Ambience(Ambiences.Forest),
        [WORLDMAP_MAIN_AMBIENCE] = Sea,
        [WORLDMAP_OFFICE_ISLAND_AMBIENCE] = Ambience(Ambiences.Office),
        [WORLDMAP_PARTY_ISLAND_AMBIENCE] = Ambience(Ambiences.Party),
        [WORLDMAP_ZOOM] = Click(MapEffects.Zoom),
        [WORLDMAP_ZOOM_IN] = Click(MapEffects.ZoomIn),
        [WORLDMAP_ZOOM_OUT] = Click(MapEffects.ZoomOut),
    };

    /// <summary>
    /// The lambda builds the phrase anew each time it runs, and Once turns that Phrase into the
    /// Score that Sound takes. IsPlaced and MaxAtOnce are left at the defaults of Sound.
    /// </summary>
    static SoundCue Own(Func<Phrase> phrase) => new(new Sound(Mix.Own, () => phrase().Once()) { PitchVariation = 0.6f });

    /// <summary>
    /// Has the widest pitch variation of these factories, 1.5 against 0.6 for Own and 0.4 for
    /// Click. The limit is 3 copies at once unless the entry says otherwise: BATTLE_EXPLOSION_BASIC
    /// raises it to 6.
    /// </summary>
    static SoundCue Others(Func<Phrase> phrase, int maxAtOnce = 3) => new(new Sound(Mix.Others, () => phrase().Once())
    {
        IsPlaced = true,
        PitchVariation = 1.5f,
        MaxAtOnce = maxAtOnce,
    });

    /// <summary>
    /// The pitch varies a little from one play to the next, so a phrase that must stay in tune
    /// belongs in Jingle instead.
    /// </summary>
    static SoundCue Click(Func<Phrase> phrase) =>
        new(new Sound(Mix.Interface, () => phrase().Once()) { PitchVariation = 0.4f });

    /// <summary>Stays in tune, and does not pile up on itself.</summary>
    static SoundCue Jingle(Func<Phrase> phrase) => new(new Sound(Mix.Interface, () => phrase().Once()) { MaxAtOnce = 1 });

    /// <summary>
    /// Takes a Score and not a Phrase, because a tune settles for itself whether it repeats:
    /// MenuTune.Compose ends in Looped, MainTheme.Splash in Once.
    /// </summary>
    static SoundCue Music(Func<Score> tune) => new(new Sound(Mix.Music, tune) { Channel = Mix.MusicChannel });

    /// <summary>
    /// With the ambiences all on one channel, WORLDMAP_AMBIENCE_STOP need not know which is
    /// running. One put on another channel would play on after that cue.
    /// </summary>
    static SoundCue Ambience(Func<Score> loop) => new(new Sound(Mix.Ambience, loop) { Channel = Mix.AmbienceChannel });
}

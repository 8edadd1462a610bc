/*
 * Holds a player's progress, settings, selected items and possessions on top of the bookkeeping
 * fields of the base class. Single values are reactive properties whose objects stay the same
 * through a load, so subscriptions survive it. PlayerDataLoader picks the selected items out of
 * the state lists; in a newly constructed object the lists are empty and the selections null, so
 * Create or a load has to fill them before the profile can be saved.
 */
using Ketra.Game.Progression;

namespace Ketra.Game.Profile;

/// <summary>Everything the game remembers of the player. Loading a copy into it replaces its plain lists.</summary>
public sealed class PlayerData(long nowUtcTicks) : BaseData(nowUtcTicks)
{
    public ReactiveProperty<string> PlayerAlias { get; } = new();

    /// <summary>The version of the cloud copy, or 0 while there are changes that it lacks.</summary>
    public ReactiveProperty<long> PlayFabUserDataVersion { get; } = new();

    public ReactiveProperty<float> MusicVolume { get; } = new(1);
    public ReactiveProperty<float> SoundVolume { get; } = new(1);
    public ReactiveProperty<bool> FixedJoystick { get; } = new();
    public ReactiveProperty<int> Trophies { get; } = new();
    /// <summary>
    /// Held in 64 bits, but saved and reported clipped to 2,147,483,647, so anything above that is
    /// lost on a reload.
    /// </summary>
    public ReactiveProperty<long> Experience { get; } = new();
    public ReactiveProperty<int> LifetimeMaxTrophies { get; } = new();
    public ReactiveProperty<int> LifetimeKills { get; } = new();
    public ReactiveProperty<int> LifetimeWins { get; } = new();
    public ReactiveProperty<int> LifetimeMatches { get; } = new();
    public ReactiveProperty<int> LifetimeCollectibles { get; } = new();
    public ReactiveProperty<Region> CloudRegion { get; } = new(Region.eu);

    public ReactiveProperty<AvatarState> PlayerAvatar { get; } = new();
    public ReactiveProperty<ICustomizationItemState> PlayerBomb { get; } = new();
    public ReactiveProperty<ICustomizationItemState> PlayerEmblem { get; } = new();
    public ReactiveProperty<ICustomizationItemState> PlayerEmote1 { get; } = new();
    public ReactiveProperty<ICustomizationItemState> PlayerEmote2 { get; } = new();
    public ReactiveProperty<ICustomizationItemState> PlayerEmote3 { get; } = new();

    public ReactiveProperty<bool> HasUnseenAvatars { get; } = new();
    public ReactiveProperty<bool> HasUnseenBombs { get; } = new();
    public ReactiveProperty<bool> HasUnseenEmblems { get; } = new();
    public ReactiveProperty<bool> HasUnseenEmotes { get; } = new();

    public List<AvatarState> AvatarStates { get; set; } = [];
    public List<ICustomizationItemState> EmoteStates { get; set; } = [];
    public List<ICustomizationItemState> EmblemStates { get; set; } = [];
    public List<ICustomizationItemState> BombStates { get; set; } = [];
    public List<WorldState> WorldStates { get; set; } = [];

    public ReactiveProperty<long> Gold { get; } = new();
    public List<ChestState> Chests { get; set; } = [];
    public List<PlayerGoalState> Goals { get; set; } = [];
    public List<ClaimedPlayerGoal> ClaimedGoals { get; set; } = [];
    /// <summary>
    /// A load refills this in place, so subscribers stay attached, whereas the plain lists above
    /// are swapped for new ones.
    /// </summary>
    public ReactiveCollection<UnseenIncome> UnseenIncomes { get; } = [];

    /// <summary>
    /// Joins the lists as they are at this call. A sequence kept from before a load goes on
    /// yielding the old states.
    /// </summary>
    public IEnumerable<ICustomizationItemState> CustomizationStates => EmoteStates.Concat(EmblemStates).Concat(BombStates);

    public IEnumerable<ICustomizationItemState> AllCustomizationStates => CustomizationStates.Concat(AvatarStates);
}

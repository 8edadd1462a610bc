/*
 * Turns profile counters and game events into progress steps for active goals. PlayerGoalRunner
 * picks the subclass by the row's goal type; BindConditions in PlayerGoalItem then subscribes to
 * Steps and adds what it emits to the saved amount until the goal completes. OneForEach adds 1 per
 * event, Differences adds the change between successive counter values, and the crate goal adds
 * the number its event carries. Profile counters outlive a goal, so their value at binding must
 * not count as progress.
 */
using Ketra.Game.Match;
using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>Counts finished matches.</summary>
public sealed class PlayerGoalItemPlayMatches(PlayerGoalData data, PlayerGoalState state, PlayerData player)
    : PlayerGoalItem(data, state)
{
    /// <summary>
    /// Skip(1) drops the current value that the counter repeats on subscription; without it,
    /// restoring the goal in a new scene would add a match that nobody played.
    /// </summary>
    protected override IObservable<long> Steps => OneForEach(player.LifetimeMatches.Skip(1));
}

/// <summary>Counts won matches.</summary>
public sealed class PlayerGoalItemWinMatches(PlayerGoalData data, PlayerGoalState state, PlayerData player)
    : PlayerGoalItem(data, state)
{
    protected override IObservable<long> Steps => OneForEach(player.LifetimeWins.Skip(1));
}

/// <summary>Counts the pick-ups of one kind, or of any.</summary>
public sealed class PlayerGoalItemCollectPowerUps(PlayerGoalData data, PlayerGoalState state, PlayerGoalEvents events)
    : PlayerGoalItem(data, state)
{
    /// <summary>
    /// The cast relies on PlayerGoalParser building this record for the CollectPowerUps type; a
    /// plain PlayerGoal would throw here.
    /// </summary>
    readonly CollectibleType wanted = ((PlayerGoalCollectPowerUps)data.Goal).CollectibleType;

    protected override IObservable<long> Steps =>
        OneForEach(events.CollectedPowerUp.Where(kind => kind == wanted || wanted == CollectibleType.Any));
}

/// <summary>Counts kills.</summary>
public sealed class PlayerGoalItemGetKills(PlayerGoalData data, PlayerGoalState state, PlayerData player)
    : PlayerGoalItem(data, state)
{
    protected override IObservable<long> Steps => Differences(player.LifetimeKills);
}

/// <summary>Follows the player's gold, down as well as up.</summary>
public sealed class PlayerGoalItemCollectCoins(PlayerGoalData data, PlayerGoalState state, PlayerData player)
    : PlayerGoalItem(data, state)
{
    /// <summary>
    /// Gold going from 100 to 130 and then to 90 gives steps of 30 and -40, so spending lowers
    /// progress until the goal completes.
    /// </summary>
    protected override IObservable<long> Steps => Differences(player.Gold);
}

/// <summary>Counts the crates that the player breaks.</summary>
public sealed class PlayerGoalItemDestroySoftWalls(PlayerGoalData data, PlayerGoalState state, PlayerGoalEvents events)
    : PlayerGoalItem(data, state)
{
    protected override IObservable<long> Steps => events.DestroyedSoftWall.Select(walls => (long)walls);
}

/// <summary>Counts experience.</summary>
public sealed class PlayerGoalItemGainXp(PlayerGoalData data, PlayerGoalState state, PlayerData player)
    : PlayerGoalItem(data, state)
{
    protected override IObservable<long> Steps => Differences(player.Experience);
}

/// <summary>Counts levels.</summary>
public sealed class PlayerGoalItemGainLevel(PlayerGoalData data, PlayerGoalState state, PlayerXpRunner xp)
    : PlayerGoalItem(data, state)
{
    /// <summary>
    /// A jump from level 3 to level 5 arrives as one step of 2.
    /// </summary>
    protected override IObservable<long> Steps => Differences(xp.PlayerLevel);
}

/// <summary>Counts the opened chests of one kind.</summary>
public sealed class PlayerGoalItemOpenChest(PlayerGoalData data, PlayerGoalState state, ChestRunner chests)
    : PlayerGoalItem(data, state)
{
    readonly ChestType wanted = ((PlayerGoalOpenChest)data.Goal).ChestType;

    protected override IObservable<long> Steps => OneForEach(chests.RewardsGiven.Where(chest => chest.Type == wanted));
}

/// <summary>Counts one event of the interface.</summary>
public sealed class PlayerGoalItemUiEvent(PlayerGoalData data, PlayerGoalState state, PlayerGoalEvents events)
    : PlayerGoalItem(data, state)
{
    readonly PlayerGoalUiEventType wanted = ((PlayerGoalUiEvent)data.Goal).EventType;

    protected override IObservable<long> Steps => OneForEach(events.UiEvents.Where(kind => kind == wanted));
}

using Ketra.Game.Foundation;
using Ketra.Game.Match;

namespace Ketra.Game.Progression;

/// <summary>What a goal counts; the table writes it by name.</summary>
public enum PlayerGoalType
{
    None,
    PlayMatches,
    WinMatches,
    CollectPowerUps,
    GetKills,
    CollectCoins,
    DestroySoftWalls,
    GainXp,
    GainLevel,
    OpenChest,
    UiEvent,
}

/// <summary>A goal's condition: what is counted, and how much of it completes the goal.</summary>
public record PlayerGoal(PlayerGoalType Type, BigDouble Amount)
{
    /// <summary>Stands for a condition that could not be read.</summary>
    public static readonly PlayerGoal NotImplemented = new(PlayerGoalType.None, 0);
}

/// <summary>Collect pick-ups of one kind, or of any.</summary>
public sealed record PlayerGoalCollectPowerUps(CollectibleType CollectibleType, BigDouble Amount)
    : PlayerGoal(PlayerGoalType.CollectPowerUps, Amount);

/// <summary>Open chests of one kind.</summary>
public sealed record PlayerGoalOpenChest(ChestType ChestType, BigDouble Amount)
    : PlayerGoal(PlayerGoalType.OpenChest, Amount);

/// <summary>Do something in the interface.</summary>
public sealed record PlayerGoalUiEvent(PlayerGoalUiEventType EventType, BigDouble Amount)
    : PlayerGoal(PlayerGoalType.UiEvent, Amount);

/// <summary>A row of the table of goals.</summary>
/// <param name="Description">A text key.</param>
/// <param name="Image">The resource path of a template.</param>
/// <param name="Cooldown">The hours from claiming the goal to its replacement.</param>
/// <param name="Weights">The draw weights, by how often the goal has been claimed.</param>
public sealed record PlayerGoalData(
    int Id, PlayerGoal Goal, Reward Reward, string Description, string Image, long Cooldown, int[] Weights)
{
    /// <summary>False when the condition, the reward or the weights could not be read.</summary>
    public bool IsUsable =>
        Goal.Type != PlayerGoalType.None && Reward.Type is RewardType.AddToGold or RewardType.AddToXp && Weights.Length > 0;
}

using Ketra.Game.Foundation;

namespace Ketra.Game.Progression;

/// <summary>One active goal of the profile.</summary>
public sealed class PlayerGoalState
{
    public int Id { get; init; }
    public ReactiveProperty<bool> Seen { get; } = new();
    public ReactiveProperty<bool> Claimed { get; } = new();

    /// <summary>When a claimed goal may be replaced, in UTC ticks; -1 until it is claimed.</summary>
    public long Cooldown { get; set; }

    public ReactiveProperty<BigDouble> CurrentAmount { get; } = new();
    public BigDouble TargetAmount { get; set; }
    public ReactiveProperty<bool> Active { get; } = new();
}

/// <summary>How often the goal of one table row has been claimed.</summary>
public sealed class ClaimedPlayerGoal
{
    public int Id { get; init; }
    public int Count { get; set; }
}

namespace Ketra.Game.Progression;

/// <summary>Where an income was won and what it pays; saved by name.</summary>
public enum IncomeSource { GoldFromBattle, XpFromBattle, TrophiesFromBattle, GoldFromChest, None }

/// <summary>An income that is won but not yet added to the player's totals.</summary>
public sealed class UnseenIncome
{
    public IncomeSource Source { get; set; }
    public ReactiveProperty<int> Amount { get; } = new();

    /// <summary>How long it waits before it is granted, in ticks.</summary>
    public ReactiveProperty<long> RewardDelay { get; } = new(10 * TimeSpan.TicksPerSecond);
}

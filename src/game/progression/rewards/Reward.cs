using Ketra.Game.Foundation;

namespace Ketra.Game.Progression;

/// <summary>What a reward pays; tables write it by name.</summary>
public enum RewardType { None, AddToGold, AddToXp }

/// <summary>Why a reward was given.</summary>
public enum IncomeType { None, Any, Debug, DailyQuestReward }

/// <summary>Which balance a reward changed.</summary>
public enum CurrencyType { Any, None, Gold, Xp }

/// <summary>An amount of gold or experience that a goal pays.</summary>
public sealed record Reward(RewardType Type, BigDouble Amount)
{
    /// <summary>Stands for a reward that could not be read.</summary>
    public static readonly Reward NotImplemented = new(RewardType.None, 0);

    /// <summary>Reads the form "AddToXp=25", and fails on any other.</summary>
    public static Reward ParseReward(string raw)
    {
        var parts = raw.Split('=');
        return new(parts.asName(0, parts.toError<RewardType>()), parts.asBigDouble(1, parts.toError<BigDouble>()));
    }

    public Dictionary<string, object> AsDictionary() =>
        new() { ["Type"] = Type.ToString(), ["Amount"] = Amount.ToString() };
}

/// <summary>A reward that has been applied, with the balance before and after.</summary>
public sealed record RewardGiven(BigDouble Before, BigDouble After, Reward Reward, IncomeType Source, CurrencyType Currency)
{
    public Dictionary<string, object> AsDictionary() => new()
    {
        ["Amount"] = Reward.Amount.ToString(),
        ["Currency"] = Currency.ToString(),
        ["IncomeType"] = Source.ToString(),
    };
}

/// <summary>Shorthands on rewards.</summary>
public static class RewardExt
{
    public static int IntAmount(this Reward reward) => reward.Amount.ToInt();
}

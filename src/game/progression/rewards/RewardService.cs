/*
 * Credits gold or experience to the profile through the saver and returns a record of the balance
 * before and after. GiveReward builds on AddReward and then signals the result, so listeners run
 * once the payment has been made.
 */
using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>Pays a reward into the profile at once, saves, and announces it.</summary>
public sealed class RewardService(PlayerData player, PlayfabAutoSaver saver)
{
    public Signal<RewardGiven> RewardGiven { get; } = new();

    public RewardGiven GiveReward(Reward reward, IncomeType incomeType)
    {
        var given = AddReward(reward, incomeType);
        RewardGiven.OnNext(given);
        return given;
    }

    /// <summary>Pays and saves without the announcement.</summary>
    public RewardGiven AddReward(Reward reward, IncomeType incomeType)
    {
        // The balance is chosen before anything is modified, so an unsupported type throws with
        // the profile untouched.
        var (balance, currency) = reward.Type switch
        {
            RewardType.AddToGold => (player.Gold, CurrencyType.Gold),
            RewardType.AddToXp => (player.Experience, CurrencyType.Xp),
            _ => throw new InvalidOperationException($"Don't know what to do with reward: {reward.Type}"),
        };
        var before = balance.Value;
        saver.Modify(incomeType.ToString(), _ => balance.Value = Earnings.Add(balance.Value, reward.IntAmount()));
        return new(before, balance.Value, reward, incomeType, currency);
    }
}

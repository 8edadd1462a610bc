using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>Moves a pending income into its balance, and sums those that still wait.</summary>
public sealed class UnseenIncomesRunner(PlayerData player, PlayfabAutoSaver saver, PlayerXpRunner balances)
{
    public void GiveReward(UnseenIncome income)
    {
        var amount = income.Amount.Value;
        switch (income.Source)
        {
            case IncomeSource.GoldFromBattle or IncomeSource.GoldFromChest:
                balances.GiveGold(amount);
                break;
            case IncomeSource.XpFromBattle:
                balances.GiveXp(amount, income.Source.ToString());
                break;
            case IncomeSource.TrophiesFromBattle:
                balances.GiveTrophies(amount);
                break;
        }
        player.UnseenIncomes.Remove(income);
        saver.Save("UnseenIncomeGranted");
    }

    /// <summary>
    /// The live sum of the pending incomes that the filter accepts. A loss adds nothing, so the sum is never negative,
    /// and it stops at the largest an int can hold.
    /// </summary>
    public IObservable<int> UnseenAmounts(Func<UnseenIncome, bool> filter) => player.UnseenIncomes
        .ObserveCountChanged(notifyCurrentCount: true)
        .Select(_ => player.UnseenIncomes.Where(filter).Select(income => income.Amount))
        .Select(amounts => amounts.CombineLatest(0, (int sum, int amount) => Earnings.Add(sum, amount)))
        .Switch();

    /// <inheritdoc cref="UnseenAmounts(Func{UnseenIncome, bool})"/>
    public IObservable<int> UnseenAmounts(IncomeSource source) => UnseenAmounts(income => income.Source == source);
}

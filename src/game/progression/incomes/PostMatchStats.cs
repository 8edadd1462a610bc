/*
 * Exposes live sums of the match's pending experience and gold, beside what they would become if
 * doubled.
 */
namespace Ketra.Game.Progression;

/// <summary>The amounts on the offer to double a match's rewards.</summary>
public sealed class PostMatchStats : Component
{
    [Inject] readonly UnseenIncomesRunner incomes = null!;

    public IObservable<int> XpFromBattle => incomes.UnseenAmounts(IncomeSource.XpFromBattle);
    public IObservable<int> GoldFromBattle => incomes.UnseenAmounts(IncomeSource.GoldFromBattle);
    /// <summary>
    /// Shares its factor with DoubleUp, so the offer and the payout agree: 40 is shown as 80.
    /// </summary>
    public IObservable<int> DoubledXpFromBattle => XpFromBattle.Select(xp => xp * PostMatchRewardDoubler.Multiplier);
    public IObservable<int> DoubledGoldFromBattle =>
        GoldFromBattle.Select(gold => gold * PostMatchRewardDoubler.Multiplier);
}

/*
 * Works on the match incomes that still wait in the profile. Init opens the offer once when there
 * is gold or experience to double and the menus are idle. A watched ad leads to DoubleUp, which
 * raises the waiting amounts and closes the popup; the menus settling again then fires
 * VisualizeRewardsTrigger. Granting the incomes is left to other classes.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Services;

namespace Ketra.Game.Progression;

/// <summary>Offers to double a match's gold and experience for an ad, and says when to show the rewards.</summary>
public sealed class PostMatchRewardDoubler(
    PlayerData player, AdService ads, PlayfabAutoSaver saver, UIState uiState, UnseenIncomesRunner incomes) : IDisposable
{
    public const int Multiplier = 2;

    readonly CompositeDisposable disposables = [];

    public IReadOnlyReactiveProperty<bool> HasUnvisualizedRewards { get; private set; } = null!;

    /// <summary>One true: when the offer has been dealt with, or at once if there is only a new chest to show.</summary>
    public IObservable<bool> VisualizeRewardsTrigger { get; private set; } = null!;

    [Inject]
    public void Init()
    {
        ads.AdsWatched.Where(ad => ad.placement == AdPlacement.MatchDouble).Subscribe(_ => DoubleUp()).AddTo(disposables);

        // Folds the chests' flags into one: true while at least one chest is unseen, false when
        // there are none.
        var hasUnseenChest = player.Chests.Select(chest => chest.HasSeen.Select(seen => !seen))
            .CombineLatest(false, (a, b) => a || b);
        HasUnvisualizedRewards = incomes.UnseenAmounts(CanBeDoubled).Select(sum => sum > 0)
            .ToReactiveProperty().AddTo(disposables);
        var menusAreIdle = uiState.MenuHasBeenIdleForTime(Menu.None, UIState.SettleTime);

        // Doubled or declined incomes are still pending when the popup closes, so without Take(1)
        // the next idle moment would open it again.
        HasUnvisualizedRewards.And(menusAreIdle).Where(due => due).Take(1)
            .Subscribe(_ => uiState.MenuOpen.Value = Menu.DoubleRewardsPopup)
            .AddTo(disposables);

        VisualizeRewardsTrigger = uiState.MenuOpen.Where(menu => menu == Menu.DoubleRewardsPopup)
            .SelectMany(_ => menusAreIdle)
            .Merge(hasUnseenChest.And(HasUnvisualizedRewards.Select(waiting => !waiting)))
            .Where(due => due)
            .Take(1);
    }

    public void DoubleUp()
    {
        // The amounts change before the menu closes, so the rewards shown afterwards are the
        // doubled ones. Trophies and chest gold stay as they are.
        foreach (var income in player.UnseenIncomes.Where(CanBeDoubled))
            income.Amount.Value = Earnings.Times(income.Amount.Value, Multiplier);
        uiState.MenuOpen.Value = Menu.None;
        saver.Save("DoubleUp");
    }

    public void Dispose() => disposables.Dispose();

    static bool CanBeDoubled(UnseenIncome income) =>
        income.Source is IncomeSource.GoldFromBattle or IncomeSource.XpFromBattle;
}

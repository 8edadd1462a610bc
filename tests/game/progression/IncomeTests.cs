/*
 * Pays incomes straight through UnseenIncomesRunner, or leaves them in the player's UnseenIncomes
 * and lets the doubler's popup react to them. Each test opens its own World with a bare lobby, and
 * the simulated clock moves only through world.Run. The two ways meet in the player's reactive
 * balances and pending list, which the tests read back. Recorded() has to be called before the
 * action under test, because its list is what the later asserts examine.
 */
using Ketra.Game.Progression;
using Ketra.Game.Services;

namespace Ketra.Tests.Progression;

/// <summary>Pending incomes and the offer to double them.</summary>
public sealed class IncomeTests
{
    [Fact]
    public void A_trophy_loss_stops_at_zero_and_keeps_the_record()
    {
        using var world = new World();
        var client = world.OpenBareLobby();
        var incomes = client.Get<UnseenIncomesRunner>();

        // The balance goes 0, 4, then 4 - 7 = -3, which is held at 0, while the lifetime maximum
        // keeps the 4 it reached.
        incomes.GiveReward(Waiting(IncomeSource.TrophiesFromBattle, 4));
        incomes.GiveReward(Waiting(IncomeSource.TrophiesFromBattle, -7));

        Assert.Equal((0, 4), (client.Player.Trophies.Value, client.Player.LifetimeMaxTrophies.Value));
    }

    /// <summary>
    /// Gold and experience double (17 to 34, 20 to 40), but the 15 trophies stay as they are even
    /// after a whole ad.
    /// </summary>
    [Theory]
    [InlineData(true, Menu.AdWatchedPopup, new[] { 34, 40, 15 })]
    [InlineData(false, Menu.AdFailedPopup, new[] { 17, 20, 15 })]
    public void Only_a_whole_ad_doubles_and_the_rewards_show_once_the_menus_stay_closed(
        bool watch, Menu answer, int[] amounts)
    {
        using var world = new World();
        var client = world.OpenBareLobby();
        var (menu, pending) = (client.Get<UIState>().MenuOpen, client.Player.UnseenIncomes);
        var triggers = client.Get<PostMatchRewardDoubler>().VisualizeRewardsTrigger.Recorded();
        // Three seconds with nothing pending leave the menu closed, so the popup asserted below
        // can only come from the incomes added next.
        world.Run(3);
        Assert.Equal(Menu.None, menu.Value);

        pending.Add(Waiting(IncomeSource.GoldFromBattle, 17));
        pending.Add(Waiting(IncomeSource.XpFromBattle, 20));
        pending.Add(Waiting(IncomeSource.TrophiesFromBattle, 15));
        Assert.Equal(Menu.DoubleRewardsPopup, menu.Value);

        client.Find<KetraAdManager>().ShowDoubleXpAd();
        world.Run(4.5);
        // Closing the ad 4.5 seconds in is early enough to count as a failure; the other case lets
        // it run out.
        if (!watch)
            client.Click("ClosePromo");
        world.Run(20);
        Assert.Equal(answer, menu.Value);
        Assert.Equal(amounts, pending.Select(income => income.Amount.Value));
        Assert.Equal(watch ? 1 : 0, client.Player.AdsWatched.Count);

        // A gap of 0.1 seconds between two menus is too short to start the reward display. The
        // trigger fires only after the menu has stayed closed longer, for which 0.25 seconds
        // suffice.
        menu.Value = Menu.None;
        world.Run(0.1);
        menu.Value = Menu.SettingsPopup;
        world.Run(1);
        Assert.Empty(triggers);

        menu.Value = Menu.None;
        world.Run(0.25);
        Assert.Equal([true], triggers);
        Assert.Equal(Menu.None, menu.Value);
    }

    [Fact]
    public void An_income_takes_nothing_away_and_a_balance_stops_at_the_largest_it_can_hold()
    {
        using var world = new World();
        var client = world.OpenBareLobby();
        var (incomes, player) = (client.Get<UnseenIncomesRunner>(), client.Player);
        (player.Gold.Value, player.Experience.Value, player.Trophies.Value) = (long.MaxValue - 3, 50, int.MaxValue - 3);

        // Gold is a long and trophies an int, so each is pushed over its own limit: both start 3
        // below it and must stop there instead of wrapping to a negative number.
        incomes.GiveReward(Waiting(IncomeSource.GoldFromBattle, int.MaxValue));
        incomes.GiveReward(Waiting(IncomeSource.XpFromBattle, -2_000_000_000));
        incomes.GiveReward(Waiting(IncomeSource.TrophiesFromBattle, 15));
        Assert.Equal((long.MaxValue, 50L, int.MaxValue), (player.Gold.Value, player.Experience.Value, player.Trophies.Value));

        player.Gold.Value = 40;
        incomes.GiveReward(Waiting(IncomeSource.GoldFromChest, -2_000_000_000));
        // Doubling int.MaxValue - 1 in 32 bits would wrap to -4, so the doubled amount has to stop
        // at int.MaxValue.
        player.UnseenIncomes.Add(Waiting(IncomeSource.GoldFromBattle, int.MaxValue - 1));
        client.Get<PostMatchRewardDoubler>().DoubleUp();
        Assert.Equal((40L, int.MaxValue), (player.Gold.Value, player.UnseenIncomes[0].Amount.Value));
    }

    [Theory]
    [InlineData(new[] { 17, 20 }, 37)]
    [InlineData(new[] { int.MaxValue, 5 }, int.MaxValue)]
    [InlineData(new[] { -2_000_000_000, -2_000_000_000 }, 0)]
    [InlineData(new[] { 15, -7 }, 15)]
    public void The_sum_of_pending_incomes_is_never_negative_and_stops_at_the_largest_it_can_hold(int[] amounts, int sum)
    {
        using var world = new World();
        var client = world.OpenBareLobby();
        var sums = client.Get<UnseenIncomesRunner>().UnseenAmounts(IncomeSource.TrophiesFromBattle).Recorded();

        foreach (var amount in amounts)
            client.Player.UnseenIncomes.Add(Waiting(IncomeSource.TrophiesFromBattle, amount));

        Assert.Equal(sum, sums[^1]);
    }

    /// <summary>
    /// The nested initialisers set Value on the reactive properties that UnseenIncome already
    /// holds; they do not replace the properties.
    /// </summary>
    static UnseenIncome Waiting(IncomeSource source, int amount) =>
        new() { Source = source, Amount = { Value = amount }, RewardDelay = { Value = -1 } };
}

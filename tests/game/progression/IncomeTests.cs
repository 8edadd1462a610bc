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

        incomes.GiveReward(Waiting(IncomeSource.TrophiesFromBattle, 4));
        incomes.GiveReward(Waiting(IncomeSource.TrophiesFromBattle, -7));

        Assert.Equal((0, 4), (client.Player.Trophies.Value, client.Player.LifetimeMaxTrophies.Value));
    }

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
        world.Run(3);
        Assert.Equal(Menu.None, menu.Value);

        pending.Add(Waiting(IncomeSource.GoldFromBattle, 17));
        pending.Add(Waiting(IncomeSource.XpFromBattle, 20));
        pending.Add(Waiting(IncomeSource.TrophiesFromBattle, 15));
        Assert.Equal(Menu.DoubleRewardsPopup, menu.Value);

        client.Find<KetraAdManager>().ShowDoubleXpAd();
        world.Run(4.5);
        if (!watch)
            client.Click("ClosePromo");
        world.Run(20);
        Assert.Equal(answer, menu.Value);
        Assert.Equal(amounts, pending.Select(income => income.Amount.Value));
        Assert.Equal(watch ? 1 : 0, client.Player.AdsWatched.Count);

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

    static UnseenIncome Waiting(IncomeSource source, int amount) =>
        new() { Source = source, Amount = { Value = amount }, RewardDelay = { Value = -1 } };
}

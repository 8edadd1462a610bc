using Ketra.Game.Match;
using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>Turns the player's end rank into statistics, pending incomes and perhaps a chest.</summary>
public sealed class GameEndRewardManager : Component
{
    [Inject] readonly GameController game = null!;
    [Inject] readonly PlayerXpRunner xp = null!;
    [Inject] readonly PlayfabAutoSaver saver = null!;
    [Inject] readonly PlayerData player = null!;
    [Inject] readonly ChestRunner chests = null!;

    /// <summary>The chest models, in the order of <see cref="ChestType"/>.</summary>
    public Template[] ChestPrefabs { get; init; } = [];

    public IObservable<int> EndRank => game.LocalEndRank;
    public IObservable<int> Kills => game.LocalKillCount;

    /// <summary>A text key.</summary>
    public IObservable<string> PlayerTitle => xp.CurrentLevel.Select(level => level.titleKey);

    /// <summary>The level before this match's experience is granted.</summary>
    public ReactiveProperty<int> PlayerLevel { get; } = new();

    public ReactiveProperty<int> XpEarned { get; } = new();
    public ReactiveProperty<int> TrophiesEarned { get; } = new();

    /// <summary>Live during the match, and then what was paid.</summary>
    public ReactiveProperty<int> GoldEarned { get; } = new();

    public ReactiveProperty<ChestType> ChestDropped { get; } = new(ChestType.None);

    /// <summary>The model of the chest, if one dropped.</summary>
    public IObservable<Template> ChestInstances =>
        ChestDropped.Select(type => ChestPrefabs.ElementAtOrDefault((int)type)).WhereNotNull();

    [Inject]
    public void Init()
    {
        // A bomb can still score after its owner's death, but that kill is not paid.
        game.LocalTotalGold.TakeUntil(EndRank).Subscribe(gold => GoldEarned.Value = gold).AddTo(this);
        EndRank.Take(1).Subscribe(OnLocalGameEnd).AddTo(this);
    }

    void OnLocalGameEnd(int rank)
    {
        PlayerLevel.Value = xp.PlayerLevel.Value;
        XpEarned.Value = xp.XpFromGame(rank);
        GoldEarned.Value = game.LocalTotalGold.Value;
        TrophiesEarned.Value = Math.Max(xp.TrophiesFromGame(rank), -player.Trophies.Value);

        earn(player.LifetimeKills, game.LocalKillCount.Value);
        earn(player.LifetimeMatches, 1);
        earn(player.LifetimeCollectibles, game.LocalCollectedCollectibles.Value);
        if (rank == 1)
            earn(player.LifetimeWins, 1);

        AddIncome(IncomeSource.XpFromBattle, XpEarned.Value);
        AddIncome(IncomeSource.GoldFromBattle, GoldEarned.Value);
        AddIncome(IncomeSource.TrophiesFromBattle, TrophiesEarned.Value);
        ChestDropped.Value = chests.GiveChest(rank)?.Type.Value ?? ChestType.None;
        saver.Save("GameEnd");
    }

    static void earn(ReactiveProperty<int> count, int gain) => count.Value = Earnings.Add(count.Value, gain);

    void AddIncome(IncomeSource source, int amount)
    {
        const long UntilShown = -1;
        if (amount == 0)
            return;
        player.UnseenIncomes.Add(
            new() { Source = source, Amount = { Value = amount }, RewardDelay = { Value = UntilShown } });
    }
}

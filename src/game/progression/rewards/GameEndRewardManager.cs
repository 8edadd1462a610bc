using Ketra.Game.Match;
using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>Turns the player's end rank into statistics, pending incomes and perhaps a chest, for the result screen to show.</summary>
public sealed class GameEndRewardManager : Component
{
    // A rejoin loads the scene anew and tells the rank again, so what was paid has to outlive the scene.
    static readonly AppLocal<Payout?> paid = new();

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
        if (!AutoJoinGame.reconnect)
            paid.Value = null;
        game.LocalTotalGold.Subscribe(gold => GoldEarned.Value = paid.Value?.Gold ?? gold).AddTo(this);
        EndRank.Subscribe(OnLocalGameEnd).AddTo(this);
    }

    void OnLocalGameEnd(int rank)
    {
        var payout = paid.Value ??= Pay(rank);
        PlayerLevel.Value = xp.PlayerLevel.Value;
        XpEarned.Value = payout.Xp;
        TrophiesEarned.Value = payout.Trophies;
        ChestDropped.Value = payout.Chest;
    }

    Payout Pay(int rank)
    {
        var experience = xp.XpFromGame(rank);
        var trophies = Math.Max(xp.TrophiesFromGame(rank), -player.Trophies.Value);

        player.LifetimeKills.Value += game.LocalKillCount.Value;
        player.LifetimeMatches.Value++;
        player.LifetimeCollectibles.Value += game.LocalCollectedCollectibles.Value;
        if (rank == 1)
            player.LifetimeWins.Value++;

        AddIncome(IncomeSource.XpFromBattle, experience);
        AddIncome(IncomeSource.GoldFromBattle, GoldEarned.Value);
        AddIncome(IncomeSource.TrophiesFromBattle, trophies);
        var chest = chests.GiveChest(rank)?.Type.Value ?? ChestType.None;
        saver.Save("GameEnd");
        return new(experience, GoldEarned.Value, trophies, chest);
    }

    void AddIncome(IncomeSource source, int amount)
    {
        const long UntilShown = -1;
        if (amount != 0)
            player.UnseenIncomes.Add(new() { Source = source, Amount = { Value = amount }, RewardDelay = { Value = UntilShown } });
    }

    sealed record Payout(int Xp, int Gold, int Trophies, ChestType Chest);
}

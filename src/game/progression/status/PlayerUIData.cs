/*
 * Feeds the lobby with balances, level and reward announcements. When the doubler triggers, battle
 * incomes are announced after a delay and their hold is released; views then report what has flown
 * in through CollectUiGold and CollectUiPlayerXp, which raises the shown balance ahead of the
 * profile. When an income leaves the profile's unseen list, Settle takes that lead back. Init
 * builds the streams, so the properties derived from them can be read only after it has run.
 */
using Ketra.Game.Audio;
using Ketra.Game.Bots;
using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>
/// The view-model of the player's standing in the lobby. Its gold and experience run ahead of the profile by what has
/// been flown in but not yet granted.
/// </summary>
public sealed class PlayerUIData : Component
{
    /// <summary>
    /// In ticks, five seconds; longer than the default 1.5 second announcement delays below, so the
    /// announcement comes before this hold runs out.
    /// </summary>
    const long ShownRewardDelay = 5 * TimeSpan.TicksPerSecond;

    [Inject] readonly PlayerData player = null!;
    [Inject] readonly PlayerXpRunner xpRunner = null!;
    [Inject] readonly PlayfabAutoSaver saver = null!;
    [Inject] readonly AudioService audio = null!;
    [Inject] readonly ServerTimeService time = null!;
    [Inject] readonly ConnectivityService connectivity = null!;
    [Inject] readonly PostMatchRewardDoubler doubler = null!;
    [Inject] readonly UnseenIncomesRunner incomes = null!;
    [Inject] readonly UIState uiState = null!;

    /// <summary>
    /// Amounts already shown but not yet granted; the collect methods raise them and Settle lowers
    /// them.
    /// </summary>
    readonly ReactiveProperty<int> SlerpingGold = new(), SlerpingXp = new();

    public IObservable<int> GoldFromChest { get; private set; } = null!;
    public IObservable<int> GoldFromBattle { get; private set; } = null!;
    public IObservable<int> XpFromBattle { get; private set; } = null!;
    public IObservable<int> TrophiesFromBattle { get; private set; } = null!;
    public IObservable<int> Trophies => player.Trophies;
    public IReadOnlyReactiveProperty<long> UiGold { get; private set; } = null!;
    public IReadOnlyReactiveProperty<long> UiPlayerXp { get; private set; } = null!;
    public IReadOnlyReactiveProperty<int> UiPlayerLevel { get; private set; } = null!;
    /// <summary>
    /// Skip drops the current level, which a reactive property replays to each new subscriber, so
    /// only later changes count.
    /// </summary>
    public IObservable<bool> UiPlayerLevelUp => UiPlayerLevel.Skip(1).Select(_ => true);
    public IObservable<string> UiPlayerTitleKey => UiPlayerLevel.Select(level => xpRunner.GetXpLevel(level).titleKey);

    /// <summary>
    /// The level is worked out from the same experience value, so the result does not depend on
    /// whether UiPlayerLevel has been updated yet. With 130 experience in a level that starts at
    /// 100, this gives 30.
    /// </summary>
    public IObservable<long> UiPlayerXpInCurrentLevel =>
        UiPlayerXp.Select(xp => xp - xpRunner.GetXpLevel(xpRunner.CalculateLevel(xp)).level);

    /// <summary>
    /// At the last level the next threshold is twice the last one, so a last level starting at 5000
    /// gives a span of 5000.
    /// </summary>
    public IObservable<long> UiPlayerXpFromLevelToNext =>
        UiPlayerLevel.Select(level => xpRunner.CalculateNextLevel(level).level - xpRunner.GetXpLevel(level).level);

    public IObservable<float> UiPlayerLevelProgress => UiPlayerXp.Select(xp => xpRunner.CalculateLevelProgress(xp));
    public IObservable<bool> IsSaveOnProgress => saver.IsSaving;
    public IObservable<bool> IsNetworkConnected => time.IsSynced.And(connectivity.InternetConnectionAvailable);
    public IObservable<bool> IsBotName => player.PlayerAlias.Select(NickNameGenerator.IsBotName);
    public IObservable<bool> NotificationsOn => player.NotificationDecision;

    /// <summary>
    /// Skip passes over each island's state at subscription, so islands that are already open are
    /// not announced again.
    /// </summary>
    public IObservable<bool> UiIslandUnlocks =>
        player.WorldStates.Select(island => island.IsUnlocked.Skip(1).Where(unlocked => unlocked)).Merge();

    public float ChestGoldRewardDelay { get; init; } = 1.5f;
    public float BattleGoldRewardDelay { get; init; } = 1.5f;
    public float BattleTrophiesRewardDelay { get; init; } = 1.5f;
    public float BattleXpRewardDelay { get; init; } = 1.5f;

    /// <summary>
    /// The order matters: UiPlayerLevel is derived from UiPlayerXp, and the level-up sound from
    /// UiPlayerLevel. For chest gold, sums of 50, 120, 70 and 100 give gains of 50, 70, -50 and 30,
    /// of which the negative one is dropped.
    /// </summary>
    [Inject]
    public void Init()
    {
        // Only what the sum gains is new: the rest is an earlier chest's gold, which has flown already.
        GoldFromChest = Announced(ChestGoldRewardDelay, incomes.UnseenAmounts(IncomeSource.GoldFromChest)
            .Scan((Sum: 0, Gain: 0), (last, sum) => (sum, sum - last.Sum)).Select(step => step.Gain).Where(gain => gain > 0));
        GoldFromBattle = Announced(BattleGoldRewardDelay, WonInBattle(IncomeSource.GoldFromBattle));
        XpFromBattle = Announced(BattleXpRewardDelay, WonInBattle(IncomeSource.XpFromBattle));
        TrophiesFromBattle = Announced(BattleTrophiesRewardDelay, WonInBattle(IncomeSource.TrophiesFromBattle));

        doubler.VisualizeRewardsTrigger.Subscribe(_ => ReleaseWaitingIncomes()).AddTo(this);
        player.UnseenIncomes.ObserveRemove().Subscribe(removed => Settle(removed.Value)).AddTo(this);
        XpFromBattle.Subscribe(_ => audio.Trigger(EVENTS.MENU_XP_COLLECT_INITIATE)).AddTo(this);

        // With 100 gold in the profile and 40 flown in, this shows 140. The grant then lifts the
        // profile to 140 and Settle clears the 40, so the figure stays at 140 instead of passing
        // through 180.
        UiGold = RunningAhead(player.Gold, SlerpingGold);
        UiPlayerXp = RunningAhead(player.Experience, SlerpingXp);
        UiPlayerLevel = UiPlayerXp.Select(xpRunner.CalculateLevel).ToReactiveProperty().AddTo(this);
        UiPlayerLevelUp.Subscribe(_ => audio.Trigger(EVENTS.MENU_LEVELUP_JINGLE)).AddTo(this);
        UiIslandUnlocks.Subscribe(_ => uiState.MenuOpen.Value = Menu.IslandUnlocked).AddTo(this);
    }

    /// <summary>
    /// Pass only amounts that are still waiting as gold incomes: the lead goes down only when such
    /// an income is removed, so anything extra would stay on show.
    /// </summary>
    public void CollectUiGold(int amount) => SlerpingGold.Value += amount;

    public void CollectUiPlayerXp(int amount) => SlerpingXp.Value += amount;

    /// <summary>
    /// Take comes after the filter, so an empty sum does not use up the single announcement, and a
    /// loss of trophies is not announced.
    /// </summary>
    IObservable<int> WonInBattle(IncomeSource source) =>
        doubler.VisualizeRewardsTrigger.SelectMany(_ => incomes.UnseenAmounts(source)).Where(sum => sum > 0).Take(1);

    /// <summary>Watched from the start and shared, so that a view that starts late cannot miss the trigger.</summary>
    Signal<int> Announced(float delay, IObservable<int> amounts)
    {
        var signal = new Signal<int>();
        amounts.DelaySeconds(delay).Subscribe(signal.OnNext).AddTo(this);
        return signal;
    }

    void ReleaseWaitingIncomes()
    {
        // A negative delay marks an income held back until it is shown, as the end of a match
        // creates it. ToList completes the query before any delay is written, so a reaction that
        // removes an income cannot break the loop.
        foreach (var income in player.UnseenIncomes.Where(income => income.RewardDelay.Value < 0).ToList())
            income.RewardDelay.Value = ShownRewardDelay;
    }

    void Settle(UnseenIncome granted)
    {
        var ahead = granted.Source switch
        {
            IncomeSource.GoldFromBattle or IncomeSource.GoldFromChest => SlerpingGold,
            IncomeSource.XpFromBattle => SlerpingXp,
            _ => null,
        };
        // Held at zero for incomes granted before they have fully flown in: 30 flown and 50
        // granted leaves 0, not -20. Sources without a lead, such as trophies, change nothing.
        ahead?.Value = Math.Max(0, ahead.Value - granted.Amount.Value);
    }

    /// <summary>
    /// A grant raises the balance a moment before it is settled. Waiting a frame keeps it from counting twice in between,
    /// which could pass for a new level.
    /// </summary>
    ReadOnlyReactiveProperty<long> RunningAhead(ReactiveProperty<long> balance, ReactiveProperty<int> ahead) => balance
        .SelectMany(_ => ahead.Value == 0 ? Observable.Return(0L) : Frames.NextFrame()).AsUnit()
        .Merge(ahead.AsUnit())
        .Select(_ => balance.Value + ahead.Value)
        .ToReactiveProperty().AddTo(this);
}

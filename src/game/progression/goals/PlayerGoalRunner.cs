/*
 * Holds the goals in two parallel places: player.Goals is the saved state, and ActiveGoals the
 * live items that wrap those states. Init restores saved goals, and Initialize then fills the free
 * places up to the configured number. Claim pays a goal but leaves it in both lists; ReplaceGoal
 * later takes it out and draws another. New and restored goals alike go through Track, which
 * starts their counting. Dispose ends the tracking but leaves the saved states alone.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>Keeps the player's set of goals for the life of one scene: draws, tracks, pays and replaces them.</summary>
public sealed class PlayerGoalRunner(
    ServerTimeService serverTime,
    RewardService rewards,
    PlayfabAutoSaver saver,
    PlayerData player,
    PlayerGoalEvents events,
    PlayerXpRunner xp,
    ChestRunner chests,
    GameSettings settings) : IInitializable, IDisposable
{
    readonly OrderedDictionary<int, PlayerGoalData> _goalDatas = PlayerGoalParser.ParseGoals();
    readonly CompositeDisposable _disposable = [];

    public ReactiveCollection<PlayerGoalItem> ActiveGoals { get; } = [];
    public Signal<PlayerGoalItem> GoalClaimed { get; } = new();

    /// <summary>Whether some goal is new or waits to be claimed; silent until there is a goal.</summary>
    public IObservable<bool> UnseenOrCompletedGoal { get; private set; } = null!;

    [Inject]
    public void Init()
    {
        foreach (var row in _goalDatas.Values.Where(row => !row.IsUsable))
            Application.Current.Log.Warning($"Goal {row.Id} has an unreadable condition, reward or weights.");

        // Must be subscribed before RestoreSavedGoals, because ObserveAdd reports later additions
        // and not the goals already present. A change in one goal's flags makes the whole set be
        // checked again.
        UnseenOrCompletedGoal = ActiveGoals.ObserveAdd()
            .SelectMany(added => Observable.Merge(added.Value.Completed, added.Value.State.Claimed, added.Value.State.Seen))
            .Select(_ => ActiveGoals.Any(WantsAttention))
            .ToReactiveProperty()
            .AddTo(_disposable);

        // Not left to Initialize: incomes that are granted while the scene is being built must count too.
        RestoreSavedGoals();
    }

    public void Initialize()
    {
        // Claimed goals that await replacement still fill a place. The loop also ends when the
        // draw finds nothing, so a short table can leave fewer goals than configured.
        while (ActiveGoals.Count < settings.NumberOfGoals && GetRandomGoalId() is { } id)
            CreateNewGoal(id);
    }

    /// <summary>Pays the goal once; whether it is complete is the caller's to check.</summary>
    public void Claim(PlayerGoalItem item)
    {
        var (row, state) = (item.Data, item.State);
        if (state.Claimed.Value)
            return;

        rewards.GiveReward(row.Reward, IncomeType.DailyQuestReward);
        // Set before Claimed changes, so that whoever reacts to that flag already finds the end of
        // the cooldown. A Cooldown of 24 puts it 24 hours after the server's present time.
        state.Cooldown = serverTime.NowTicks() + row.Cooldown * TimeSpan.TicksPerHour;
        state.Claimed.Value = true;
        state.Active.Value = false;
        if (ClaimsOf(row) is { } claims)
            claims.Count++;
        else
            player.ClaimedGoals.Add(new ClaimedPlayerGoal { Id = row.Id, Count = 1 });
        // Saved after the reward, the flags and the claim count have changed, so that they are
        // stored together; listeners hear of the claim last.
        saver.Save("GoalClaimed");
        GoalClaimed.OnNext(item);
    }

    /// <summary>
    /// When no other goal is eligible, the old one is still removed and its place stays empty. The
    /// cooldown is not checked here.
    /// </summary>
    public void ReplaceGoal(PlayerGoalItem item)
    {
        // Drawn while the old goal is still active, so that it is not its own replacement.
        CreateNewRandomGoal();
        ActiveGoals.Remove(item);
        player.Goals.Remove(item.State);
        saver.Save("ReplaceGoal");
    }

    public void CreateNewRandomGoal()
    {
        if (GetRandomGoalId() is { } id)
            CreateNewGoal(id);
    }

    public void Dispose() => _disposable.Dispose();

    static bool WantsAttention(PlayerGoalItem goal) =>
        !goal.State.Seen.Value || (goal.Completed.Value && !goal.State.Claimed.Value);

    static PlayerGoalState CreateGoalState(PlayerGoalData row) =>
        new() { Id = row.Id, Cooldown = -1, TargetAmount = row.Goal.Amount, Active = { Value = true } };

    void RestoreSavedGoals()
    {
        // Drops states whose row is gone or unusable; Track would otherwise throw on the missing
        // id or on a type that has no tracker.
        player.Goals.RemoveAll(state => !_goalDatas.TryGetValue(state.Id, out var row) || !row.IsUsable);
        player.Goals.ForEach(Track);
    }

    /// <summary>
    /// Draws a usable goal that is not active, in proportion to its weight, or gives null when
    /// there is none with a weight above 0.
    /// </summary>
    int? GetRandomGoalId()
    {
        var eligible = _goalDatas.Values
            .Where(row => row.IsUsable && ActiveGoals.All(goal => goal.Data.Id != row.Id))
            .ToList();
        var draw = Application.Current.Random.Range(0, eligible.Sum(WeightOf));
        // Find walks the rows in order while draw shrinks, and stops at the first negative result.
        // With weights 3 and 2, a draw of 2 gives -1 at the first row; a draw of 3 gives 0 there
        // and -2 at the second. A weight of 0 changes nothing and so is never picked.
        return eligible.Find(row => (draw -= WeightOf(row)) < 0)?.Id;
    }

    /// <summary>
    /// With weights 10, 5, 1, a goal claimed at most once weighs 10, one claimed twice 5, and one
    /// claimed three times or more 1. The array must not be empty, or Clamp throws; the IsUsable
    /// filter ensures that.
    /// </summary>
    int WeightOf(PlayerGoalData row) => row.Weights[Math.Clamp(ClaimsOf(row)?.Count ?? 1, 1, row.Weights.Length) - 1];

    ClaimedPlayerGoal? ClaimsOf(PlayerGoalData row) => player.ClaimedGoals.Find(claims => claims.Id == row.Id);

    void CreateNewGoal(int id)
    {
        var state = CreateGoalState(_goalDatas[id]);
        player.Goals.Add(state);
        Track(state);
        saver.Save("NewGoal");
    }

    /// <summary>
    /// Expects the state to be in player.Goals already. Adding the item comes last, since that is
    /// what makes UnseenOrCompletedGoal look at it.
    /// </summary>
    void Track(PlayerGoalState state)
    {
        var item = CreateGoalItem(_goalDatas[state.Id], state);
        item.Completed.AddTo(_disposable);
        item.BindConditions(_disposable);
        ActiveGoals.Add(item);
    }

    PlayerGoalItem CreateGoalItem(PlayerGoalData row, PlayerGoalState state) => row.Goal.Type switch
    {
        PlayerGoalType.PlayMatches => new PlayerGoalItemPlayMatches(row, state, player),
        PlayerGoalType.WinMatches => new PlayerGoalItemWinMatches(row, state, player),
        PlayerGoalType.CollectPowerUps => new PlayerGoalItemCollectPowerUps(row, state, events),
        PlayerGoalType.GetKills => new PlayerGoalItemGetKills(row, state, player),
        PlayerGoalType.CollectCoins => new PlayerGoalItemCollectCoins(row, state, player),
        PlayerGoalType.DestroySoftWalls => new PlayerGoalItemDestroySoftWalls(row, state, events),
        PlayerGoalType.GainXp => new PlayerGoalItemGainXp(row, state, player),
        PlayerGoalType.GainLevel => new PlayerGoalItemGainLevel(row, state, xp),
        PlayerGoalType.OpenChest => new PlayerGoalItemOpenChest(row, state, chests),
        PlayerGoalType.UiEvent => new PlayerGoalItemUiEvent(row, state, events),
        _ => throw new ArgumentException($"Nothing tracks a goal of type {row.Goal.Type}.", nameof(row)),
    };
}

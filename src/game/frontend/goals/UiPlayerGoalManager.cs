/*
 * Mirrors the runner's ActiveGoals as row objects under GoalContainer. OnStart makes rows for the
 * goals already there, then follows additions and removals, with the rows dictionary linking each
 * goal to its row.
 */
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>Keeps one row for each active goal.</summary>
public sealed class UiPlayerGoalManager : Component
{
    [Inject] readonly PlayerGoalRunner runner = null!;
    [Inject] readonly UiPlayerGoalItem.Factory factory = null!;

    readonly Dictionary<PlayerGoalItem, UiPlayerGoalItem> rows = [];

    public SceneObject GoalContainer { get; set; } = null!;
    public IObservable<bool> UnseenOrCompletedGoal => runner.UnseenOrCompletedGoal;
    public IObservable<int> GoalCount => runner.ActiveGoals.ObserveCountChanged(notifyCurrentCount: true);

    protected override void OnStart()
    {
        foreach (var goal in runner.ActiveGoals)
            AddRow(goal);
        // Reports only later additions, which is why the loop above is needed.
        runner.ActiveGoals.ObserveAdd().Subscribe(added => AddRow(added.Value)).AddTo(this);
        runner.ActiveGoals.ObserveRemove().Subscribe(removed => RemoveRow(removed.Value)).AddTo(this);
    }

    /// <summary>
    /// The row is recorded only once the factory returns, so a goal removed during that call would
    /// not find its row.
    /// </summary>
    void AddRow(PlayerGoalItem goal) => GoalContainer.Add((rows[goal] = factory.Create(goal)).Object);

    void RemoveRow(PlayerGoalItem goal)
    {
        if (rows.Remove(goal, out var row))
            row.Object.Destroy();
    }
}

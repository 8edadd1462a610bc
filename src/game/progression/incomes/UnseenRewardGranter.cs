using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>Grants each pending income when its delay has run out, for as long as the lobby is open.</summary>
public sealed class UnseenRewardGranter(UnseenIncomesRunner incomes, PlayerData player) : IDisposable
{
    readonly CompositeDisposable waits = [];

    [Inject]
    public void Init()
    {
        // These were shown in an earlier visit, which ended before their timers did.
        foreach (var income in player.UnseenIncomes.Where(income => income.RewardDelay.Value > 0).ToList())
            incomes.GiveReward(income);

        player.UnseenIncomes.ObserveAdd().Subscribe(added => GrantWhenDue(added.Value)).AddTo(waits);
        foreach (var income in player.UnseenIncomes)
            GrantWhenDue(income);
    }

    public void Dispose() => waits.Dispose();

    void GrantWhenDue(UnseenIncome income) => income.RewardDelay.Where(delay => delay > 0).Take(1)
        .SelectMany(delay => Frames.Timer(TimeSpan.FromTicks(delay)))
        .Subscribe(_ => incomes.GiveReward(income))
        .AddTo(waits);
}

using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>The view-model of one goal's row, which also has the goal replaced once its cooldown is over.</summary>
public sealed class UiPlayerGoalItem : Component
{
    [Inject] readonly PlayerGoalRunner runner = null!;
    [Inject] readonly LocalizationService localization = null!;
    [Inject] readonly PlayfabAutoSaver saver = null!;
    [Inject] readonly ServerTimeService time = null!;
    [Inject] readonly RewardService rewards = null!;

    PlayerGoalItem goal = null!;

    public ReactiveProperty<Template?> Image { get; } = new();
    public ReactiveProperty<string> Description { get; } = new();
    public ReactiveProperty<int> RewardAmount { get; } = new();
    public ReactiveProperty<RewardType> RewardType { get; } = new();
    public IObservable<int> CurrentAmount => goal.State.CurrentAmount.Select(amount => amount.ToInt());
    public ReactiveProperty<int> TargetAmount { get; } = new();
    public IObservable<float> Progress => CurrentAmount.Select(amount => (float)amount / TargetAmount.Value);
    public IObservable<bool> Claimable => goal.Completed.And(goal.State.Claimed.Select(claimed => !claimed));
    public IObservable<bool> Active => goal.State.Active;

    /// <summary>The ticks left once a second, and a last 0.</summary>
    public IObservable<long> Cooldown => time.IsSynced.Where(synced => synced).Take(1)
        .SelectMany(_ => Active.Where(active => !active))
        .Select(_ => time.Countdown(goal.State.Cooldown))
        .Switch();

    public IObservable<string> CooldownVisual =>
        Cooldown.Select(ticks => LocalTimeService.FormatSeconds(TimeSpan.FromTicks(ticks)));

    /// <summary>What any goal pays out, not only this one.</summary>
    public IObservable<int> GoldReward => RewardsIn(CurrencyType.Gold);

    /// <inheritdoc cref="GoldReward"/>
    public IObservable<int> XpReward => RewardsIn(CurrencyType.Xp);

    [Inject]
    public void Init(PlayerGoalItem goal)
    {
        this.goal = goal;
        Image.Value = App.Resources.Load<Template>(goal.Data.Image);
        Description.Value = localization.Text(goal.Data.Description);
        RewardAmount.Value = goal.Data.Reward.IntAmount();
        RewardType.Value = goal.Data.Reward.Type;
        TargetAmount.Value = goal.State.TargetAmount.ToInt();

        // A cooldown that is already over ends while this row is being made, before the list has taken it in.
        Cooldown.Where(left => left == 0).Take(1).DelayFrame(1).Subscribe(_ => runner.ReplaceGoal(goal)).AddTo(this);
    }

    public void Claim(float delay) => Invoke(() => runner.Claim(goal), delay);

    protected override void OnStart()
    {
        if (goal.State.Seen.Value)
            return;
        goal.State.Seen.Value = true;
        saver.Save("SeenGoal");
    }

    IObservable<int> RewardsIn(CurrencyType currency) => rewards.RewardGiven
        .Where(given => given.Source == IncomeType.DailyQuestReward && given.Currency == currency)
        .Select(given => given.Reward.IntAmount());

    /// <summary>Makes the row of a goal.</summary>
    public sealed class Factory : Factory<PlayerGoalItem, UiPlayerGoalItem>;
}

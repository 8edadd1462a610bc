/*
 * Builds the goals page and the card that each goal is shown on. Build gives the goal manager a
 * column to hold the cards, while the Goal template is handed to the lobby's context as its goal
 * prefab. Each card binds to its own UiPlayerGoalItem, whose Active flag swaps progress and reward
 * for a cooldown and a tick. A press on the claim button runs GoalPayout, which launches the
 * reward's flight and then claims the goal.
 */
using Ketra.Game.Audio;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>The active goals, each with its progress and its reward.</summary>
static class GoalsPage
{
    public static readonly Template Goal = new("Goal", BuildGoal);

    /// <summary>
    /// Sets goals.GoalContainer while building, so the page must be built before the manager can
    /// place cards in it. The "none" card depends on GoalCount alone.
    /// </summary>
    public static SceneObject Build(UiPlayerGoalManager goals) =>
        Stack(
            Column(
                PageHeading(Icons.Goals, "tabs.goals", "goals.hint"),
                Scroll(goals.GoalContainer = Column().Spaced(20).Padded(new Edges(Bottom: Theme.Lip))),
                Card(Label("goals.none", Theme.Body.Wrapped)).VisibleWhen(goals, nameof(goals.GoalCount), (int n) => n == 0)
            ).Adapting((column, upright) => column.Justified(upright ? Align.Start : Align.Center))
                .Stretched((8, 0)).AtMost(880)
        ).Named("Goals");

    /// <summary>
    /// The claim button needs both Active, through the column around it, and Claimable. The count
    /// is held at zero from below but not capped: -1 of 5 reads "0 / 5" and 7 of 5 reads "7 / 5",
    /// while the bar's share stays between 0 and 1.
    /// </summary>
    static SceneObject BuildGoal() =>
        Card(With<UiPlayerGoalItem>(out var goal), new Entrance(),
            Stack(Sunken(Theme.ControlRadius), Stack().Scaled(1.15f).Spawns(goal, nameof(goal.Image))).Sized(96),
            Column(
                Label(Theme.Heading.Left with { Size = 24, Lines = 2 }).Shows(goal, nameof(goal.Description)),
                Bar(Theme.Positive, Label(Theme.Badge.Outlined).Shows(goal, nameof(goal.CurrentAmount),
                        (int amount) => FormattableString.Invariant($"{Math.Max(0, amount)} / {goal.TargetAmount.Value}")))
                    .Tall(28).Shows(goal, nameof(goal.Progress), (float share) => Maths.Clamp01(share))
                    .VisibleWhen(goal, nameof(goal.Active)),
                Row(Icon(Icons.Clock, 28), Label(Theme.Body.Left.In(Theme.Muted))
                    .ShowsIn<string>("goals.cooldown", goal, nameof(goal.CooldownVisual))
                ).HiddenWhen(goal, nameof(goal.Active))
            ).Grows(),
            Stack(
                Column(
                    Reward(goal),
                    Button("goals.claim", Theme.Primary, null).Sounding(EVENTS.MENU_QUEST_COLLECT)
                        .Having(new Pulse(), new GoalPayout(goal).As(out var payout)).Also(payout.Claim)
                        .VisibleWhen(goal, nameof(goal.Claimable))
                ).Spaced(4).VisibleWhen(goal, nameof(goal.Active)),
                Column(
                    Icon(Icons.Check, 44, Theme.Mint).Aligned(Align.Center),
                    Label("goals.claimed", Theme.Badge.In(Theme.Mint))
                ).Spaced(0).HiddenWhen(goal, nameof(goal.Active))
            ).Sized(136, 104)
        ).AsRow().Spaced(16).Padded((16, 12));

    /// <summary>
    /// Any type other than AddToXp gets the gold icon. GoalPayout.Claim makes the same choice for
    /// the counter, so a new type has to be added to both.
    /// </summary>
    static SceneObject Reward(UiPlayerGoalItem goal) =>
        Pill(
            Icon(null).Shows(goal, nameof(goal.RewardType),
                (RewardType type) => type == RewardType.AddToXp ? Icons.Experience : Icons.Gold),
            Label(Theme.Number).ShowsIn<int>("reward.plus", goal, nameof(goal.RewardAmount))
        ).Justified(Align.Center);

    /// <summary>Flies a goal's reward from its button to the top bar, and claims it as it gets there.</summary>
    sealed class GoalPayout(UiPlayerGoalItem goal) : Component
    {
        [Inject] readonly RewardFlights flights = null!;

        public void Claim()
        {
            // Switched off first, so that a second press during the flight cannot claim again. The
            // button is looked up on this component's own object, so the two must sit together.
            Require<UiButton>().Interactable = false;
            var counter = goal.RewardType.Value == RewardType.AddToXp ? flights.Experience : flights.Gold;
            flights.Launch(counter, goal.RewardAmount.Value, Object.Rect().ScreenCenter);
            // The wait equals a token's flight time; with another value the claim and the landing
            // would drift apart.
            goal.Claim(RewardToken.FlightSeconds);
        }
    }
}

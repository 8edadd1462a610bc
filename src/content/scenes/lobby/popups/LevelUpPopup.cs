/*
 * Builds the level-up popup and decides when it appears. The level and title are bound to the
 * player's status, while Rises watches the same status and sends the trigger that opens the popup.
 */
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>Celebrates a new level and the title that comes with it.</summary>
static class LevelUpPopup
{
    static readonly Framing Shower = new(new Vector3(0, 0.2f, 0), Span: 3.6f);

    public static SceneObject Build(PlayerUIData status) =>
        PlainPopup("LevelUp", Label("level_up.title", Theme.Title), 520, close =>
        [
            Spotlight(Theme.Experience, 230,
                ModelView(Shower, Obj("Confetti", Confetti.Burst(reach: 1.4f, playOnEnable: true))).Sized(640, 560)
                    .Floating().Inert(),
                Stack(new Pulse { Amount = 0.08f },
                    Icon(TopBar.LevelStar, 210),
                    Label(Theme.Display).Shows(status, nameof(status.UiPlayerLevel)).Nudged(0, -4))),
            Column(
                Label("level_up.known_as", Theme.Body.In(Theme.Muted)),
                Label(Theme.Title.In(Theme.Gold)).ShowsKey(status, nameof(status.UiPlayerTitleKey))
            ).Spaced(0),
            MainButton("level_up.button", close),
        ]).ShownBy(new Rises(status).As(out var rises), nameof(rises.Triggers)).Having(rises);

    /// <summary>Leaves out a level that was lost, and lets the last stars and the trophies land first.</summary>
    sealed class Rises(PlayerUIData status) : Component
    {
        [Inject] readonly PlayerData player = null!;

        /// <summary>
        /// Overlapping pairs compare each level with the one before: 3, 4, 3 gives [3, 4], which
        /// passes, and [4, 3], which does not. The first level has no predecessor, so loading a
        /// profile triggers nothing. Take(1) ends the frame-by-frame check after one trigger per
        /// rise.
        /// </summary>
        public IObservable<bool> Triggers =>
            status.UiPlayerLevel.Buffer(2, 1).Where(levels => levels is [var old, var now] && now > old)
                .DelaySeconds(0.5).SelectMany(Frames.EveryValueChanged(HasAllTrophies).Where(all => all).Take(1));

        /// <summary>
        /// True at once when nothing is unseen; incomes from other sources, or of zero trophies, do
        /// not hold the popup back.
        /// </summary>
        bool HasAllTrophies() => !player.UnseenIncomes.Any(static income =>
            income is { Source: IncomeSource.TrophiesFromBattle, Amount.Value: > 0 });
    }
}

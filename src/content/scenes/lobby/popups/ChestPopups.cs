/*
 * Builds the two popups about a single chest around one ChestOpeningManager. The manager gets the
 * closed and opened models and the name keys, and its own triggers show the popups:
 * PopupOpenTriggers for Start, SequenceTrigger for Reveal. Start's button calls back into
 * StartOpening, whereas Reveal only displays what the manager sends.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>The popup that starts a chest's timer, and the one in which a chest bursts open.</summary>
static class ChestPopups
{
    /// <summary>
    /// Holds back the reward row in Reveal until the lid has had time to open, so it should keep
    /// step with the model's "Open" motion.
    /// </summary>
    const float LidSeconds = 0.45f;

    /// <summary>
    /// Wraps each closed model so that it fires "Open" as soon as it is enabled. ConvertAll keeps
    /// the order, so an index means the same chest in both arrays.
    /// </summary>
    static readonly Template[] Opened = Array.ConvertAll(ChestSlots.Models, closed =>
        new Template(closed.Name, () => closed.Build().Having(new TriggerOnEnable { Trigger = "Open" })));

    /// <summary>
    /// The name keys are matched to the models by position: index 2 is bronze in both. Reorder
    /// ChestSlots.Models and these keys must be reordered too.
    /// </summary>
    public static SceneObject Build(PlayerUIData status) =>
        Obj("ChestPopups",
            new ChestOpeningManager
            {
                ChestPrefabs = ChestSlots.Models,
                OpenedChestPrefabs = Opened,
                ChestLocalizationKeys = ["chests.gold", "chests.silver", "chests.bronze", "chests.wood"],
            }.As(out var chest),
            Start(chest, status).ShownBy(chest, nameof(chest.PopupOpenTriggers)),
            Reveal(chest).ShownBy(chest, nameof(chest.SequenceTrigger)));

    /// <summary>
    /// The reminder line is hidden once notifications are on. The unlock button both starts the
    /// timer and closes the popup.
    /// </summary>
    static SceneObject Start(ChestOpeningManager chest, PlayerUIData status) =>
        PlainPopup("ChestPopup", Label(Theme.Title).Shows(chest, nameof(chest.ChestNames)), 520, close =>
        [
            Spotlight(Theme.Violet, 220,
                ModelView(ChestModels.Framing).Sized(320, 240).Spawns(chest, nameof(chest.ChestInstances))),
            Pill(Icon(Icons.Clock), Label(Theme.Number).ShowsIn<string>("chests.takes", chest, nameof(chest.FullTimeVisual)))
                .Aligned(Align.Center),
            Label("chests.one_at_a_time", Theme.Body.In(Theme.Muted).Wrapped),
            Row(Icon(Icons.Bell, 24), Label("chests.reminder", Theme.Caption)).Justified(Align.Center)
                .HiddenWhen(status, nameof(status.NotificationsOn)),
            MainButton("chests.unlock", chest.StartOpening).Also(close),
        ]);

    /// <summary>
    /// The amount comes from RewardsGiven, and the collect button just closes the popup, so it
    /// hands out nothing itself.
    /// </summary>
    static SceneObject Reveal(ChestOpeningManager chest) =>
        PlainPopup("ChestOpened", Label("chests.opened", Theme.Title), 520, close =>
        [
            Spotlight(Theme.Gold, 300,
                ModelView(ChestModels.OpenFraming).Sized(440, 340)
                    .Spawns(chest, nameof(chest.OpenedChestInstances))),
            Row(new Entrance { Delay = LidSeconds, FromScale = 0.2f },
                Icon(Icons.Gold, 72),
                Label(Theme.Display.In(Theme.Gold)).ShowsIn<int>("reward.plus", chest, nameof(chest.RewardsGiven))
            ).Justified(Align.Center),
            MainButton("chests.collect", close),
        ]);
}

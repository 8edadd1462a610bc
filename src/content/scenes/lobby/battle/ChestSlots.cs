/*
 * Builds the lobby's chest card and the contents of each slot. Build lays out the heading, the
 * hint and a grid of named, empty stacks headed by a ChestSlotInstaller, while Slot is the
 * template for what goes into a slot. BuildSlot creates one ChestManager and lays several faces
 * over the same area, each tied to a phase by During, so the manager's Phase decides which one
 * shows. Model adds the chest itself on top and takes its instances and motions from the same
 * manager. The chest popups and the debug panel also read Models, whose order matters to them.
 */
using Ketra.Game.Audio;
using Ketra.Game.Foundation;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>The four chest slots, each of which offers the one thing that can be done with its chest now.</summary>
static class ChestSlots
{
    /// <summary>
    /// Sets both the number of slots and the columns: an upright screen gets 4 columns in one row,
    /// a wide one 4 / 2 = 2 columns in two rows. The division is in integers, so an odd count would
    /// leave a gap in the last row.
    /// </summary>
    const int Count = 4;

    // As wide as the two columns of slots that the card has when the screen is wide.
    const float HintWidth = 328;

    /// <summary>By chest type.</summary>
    public static readonly Template[] Models =
    [
        new("Gold", ChestModels.Gold), new("Silver", ChestModels.Silver),
        new("Bronze", ChestModels.Bronze), new("Wood", ChestModels.Wood),
    ];

    /// <summary>
    /// Holds the method rather than a built object, because each run of BuildSlot makes its own
    /// ChestManager and slots must not share one.
    /// </summary>
    public static readonly Template Slot = new("ChestSlot", BuildSlot);

    /// <summary>
    /// Names run from Slot1 to Slot4, counting from 1. The cells are 156 wide, so two of them take
    /// 312 of HintWidth's 328 and the spacing has the rest; change the cell width and HintWidth
    /// must follow.
    /// </summary>
    public static SceneObject Build() =>
        Card(
            Column(Label("chests.title", Theme.Heading), Label(Theme.Caption.Wrapped).Named("ChestHint").AtMost(HintWidth).Having(With<ChestHint>(out var hint)).Shows(hint, nameof(hint.Text))).Spaced(0)
                .Margin(new Edges(Bottom: 4)),
            Grid(156, 188, [new ChestSlotInstaller(), .. Enumerable.Range(1, Count).Select(n => Stack().Named($"Slot{n}"))])
                .Set<GridLayout>(grid => (grid.Constraint, grid.Spacing) = (GridConstraint.FixedColumnCount, new(Theme.Gap)))
                .Adapting((grid, upright) => grid.Require<GridLayout>().ConstraintCount = upright ? Count : Count / 2)
        ).Named("Chests");

    /// <summary>
    /// The manager comes first because every later part captures it. Within Unlocking, CanSpeedUp
    /// makes a second choice: false shows the caption under the time left, true puts the SpeedUp
    /// button in its place.
    /// </summary>
    static SceneObject BuildSlot() =>
        Stack(new ChestManager { ChestPrefabs = Models }.As(out var slot),
            Well(
                Icon(Icons.Chest, 88, Theme.Violet.WithAlpha(0.45f)).Aligned(Align.Center),
                Label("chests.empty", Theme.Caption.Wrapped)
            ).Justified(Align.Center).Stretched().During(slot, ChestPhase.Empty),
            Face(Theme.Secondary, slot.StartUnlocking, Wait(slot, Icons.Clock), Caption("chests.start", Theme.Secondary))
                .Named("Start").Sounding(EVENTS.MENU_BUTTON_OPEN).During(slot, ChestPhase.Startable),
            Still(Wait(slot, Icons.Lock), Label("chests.waiting", Theme.Caption).Tall(32)).During(slot, ChestPhase.Waiting),
            Still(
                Timer(Icons.Clock, Label(Theme.Badge.In(Theme.Mint)).Shows(slot, nameof(slot.TimeLeftVisual))),
                Label("chests.unlocking", Theme.Caption).Tall(32).HiddenWhen(slot, nameof(slot.CanSpeedUp)),
                Button(Theme.Positive, slot.SpeedUp, Icon(Icons.Video, 24),
                        Label("chests.speed_up", Theme.OnButton(Theme.Positive, 16)))
                    .Named("SpeedUp").AtLeast(0, 44).VisibleWhen(slot, nameof(slot.CanSpeedUp))
                    .Set<LinearLayout>(face => face.Object.Padded(4))
            ).During(slot, ChestPhase.Unlocking),
            Face(Theme.Primary, slot.GiveRewards, Sunburst(Color.White.WithAlpha(0.6f), 150).Nudged(0, 12),
                Caption("chests.open", Theme.Primary, 26)
            ).Named("Open").Sounding(EVENTS.MENU_CHEST_OPEN).During(slot, ChestPhase.Unlocked),
            Model(slot)
        ).Stretched();

    /// <summary>
    /// The view is captured while the first child is built, so it must stay ahead of the Animator
    /// that moves it. "Drop" and "SpeedUp" are matched as text with the triggers that the slot
    /// sends, and each motion returns to "Rest". The stack is floating and inert because it lies
    /// over the faces that take the clicks.
    /// </summary>
    static SceneObject Model(ChestManager slot) =>
        Stack(
            Obj("Model",
                ModelView(ChestModels.Framing).Sized(148, 116).As(out var view).ShownBy(slot, nameof(slot.IsVisible)),
                new ChestSlotTriggers
                {
                    EntryTrigger = "Entry",
                    CanStartUnlocking = "CanStartUnlocking",
                    UnlockingTrigger = "Unlocking",
                    TimerReadyTrigger = "Ready",
                }
            ).Bound(new RxInstantiate { Parent = view, KeepOnlyLatest = true }, slot, nameof(slot.ChestInstances)),
            new WwiseSound { MyEvent = EVENTS.MENU_CHEST_DROP }.As(out var thud),
            new WwiseSound { MyEvent = EVENTS.MENU_CHEST_BOUNCE }.As(out var rattle),
            new Animator(
                Motion.Still("Rest"),
                Motion.Once("Drop", 0.7f).StartedBy("Drop").BlendIn(0).Move(view, new(0, 200, 0), Ease.OutBounce.Inverted())
                    .Event(0.3f, thud.PlaySound).Then("Rest"),
                Motion.Once("SpeedUp", 0.6f).StartedBy("SpeedUp").Scale(view, 1.3f, Ease.Arc)
                    .Turn(view, new(0, 0, 12), Ease.Shake)
                    .Event(0.1f, rattle.PlaySound).Then("Rest"))
        ).Named("Chest").Anchored(Anchor.Top, new Edges(Top: 26)).Floating().Inert()
            .Triggers(slot, nameof(slot.EntryTriggers)).Triggers(slot, nameof(slot.SpeedUpTriggers));

    /// <summary>
    /// Makes the whole slot one button. The parts are pushed to the bottom because the chest model
    /// hangs from the top.
    /// </summary>
    static SceneObject Face(Tone tone, Action onClick, params IEnumerable<Node?> parts) =>
        CardButton(tone, onClick, parts).Justified(Align.End).Stretched();

    /// <summary>
    /// The counterpart of Face for phases in which the slot itself has no click; a part inside may
    /// still have one, as SpeedUp does.
    /// </summary>
    static SceneObject Still(params IEnumerable<Node?> parts) =>
        Column(parts).Having(Raised(Theme.Quiet, Theme.CardRadius - 4, shine: 0.14f))
            .Padded(Theme.Gap).Justified(Align.End).Stretched();

    /// <summary>
    /// Shows the chest's full time, which suits a timer that has not begun. The Unlocking phase
    /// calls Timer directly with the time left instead.
    /// </summary>
    static SceneObject Wait(ChestManager slot, Sprite icon) =>
        Timer(icon, Label(Theme.Badge).Shows(slot, nameof(slot.FullTimeVisual)));

    /// <summary>
    /// Floats at the top edge, so it takes no room from the parts aligned to the bottom, and is
    /// inert so that it does not get in the way of a click on the face.
    /// </summary>
    static SceneObject Timer(Sprite icon, SceneObject time) =>
        Pill(Icon(icon, 20), time).Padded(new Edges(6, 0, 12, 0)).Spaced(4).AtLeast(0, 28)
            .Floating().Anchored(Anchor.Top, 6).Inert();

    /// <summary>
    /// The height of 32 equals that of the waiting and unlocking labels, which keeps the words on
    /// one line as the phase changes.
    /// </summary>
    static SceneObject Caption(string key, Tone tone, float size = 20) => Label(key, Theme.OnButton(tone, size)).Tall(32);

    /// <summary>
    /// Compares each new phase with the part's own, so going from Startable to Unlocking hides one
    /// part and shows the other. A phase that no part names would leave just the chest model in
    /// view.
    /// </summary>
    static SceneObject During(this SceneObject part, ChestManager slot, ChestPhase phase) =>
        part.VisibleWhen(slot, nameof(slot.Phase), (ChestPhase now) => now == phase);
}

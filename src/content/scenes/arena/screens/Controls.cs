/*
 * Builds the touch controls along the bottom of the screen: a stick on the left, emotes and the
 * bomb button on the right. Buttons call methods of their components, and key hints bind the same
 * actions to the keyboard. Emote buttons are made from a template handed to the EmoteSlotManager,
 * and each finds its number key from its place in the row.
 */
using Ketra.Game.Match;
using static Ketra.Content.MatchScreens;

namespace Ketra.Content;

/// <summary>The stick, the bomb button and the emote buttons, each with the keys that do the same.</summary>
static class Controls
{
    const float StickSide = 136, BombSide = 112, EmoteSide = 56;

    static readonly Template EmoteButton = new("Emote", () =>
    {
        // The slot is made first because the button calls it, but it gets its icon only
        // afterwards, from the image inside that button. The icon must be set before the slot
        // joins the object.
        var slot = new EmoteSlot();
        var button = IconButton(Icons.Heroes, Theme.Quiet, slot.ShowEmote, EmoteSide).Sounding(null);
        slot.Icon = button.GetComponentInChildren<UiImage>()!;
        slot.Icon.Object.Sized(44);
        return button.Having(slot, new KeyByPlace());
    });

    public static SceneObject Build(HUDController hud) =>
        Stack(
            With<DropBombButton>(out var bomb),
            Stick(),
            Row(
                Row(new EmoteSlotManager { EmoteSlotTemplate = EmoteButton }),
                IconButton(Icons.Bomb, Theme.Primary, bomb.DropBomb, BombSide).Named("DropBomb").Sounding(null)
                    .Set<UiImage>(icon => icon.Object.Sized(BombSide - 16)).Shows(hud, nameof(hud.PlayerBombIcon))
                    .Keyed(Key.Space, "Space")
                    .Having(Badge(Label(Theme.Badge).Shows(hud, nameof(hud.LocalPlayerBombsAvailable))))
            ).Spaced(16).AligningChildren(Align.End).Anchored(Anchor.BottomRight, new Edges(0, 0, Inset + 8, Inset + 20))
                .Having(new PinBarrier())
        ).Named("Controls").Stretched();

    static SceneObject Stick()
    {
        var face = Raised(Tones.Violet, Round);
        (face.Lip, face.Shadow, face.ShadowDrop) = (4, 6, 3);
        var socket = new UiPanel
        {
            Color = Theme.Sunken.WithAlpha(0.5f),
            Radius = Round,
            Border = 3,
            BorderColor = Theme.Cream.WithAlpha(0.45f),
        };
        var knob = Stack(face).Named("Knob").Sized(56);
        // The inner stack is the visible base, at a fixed size in the corner.
        var rest = Stack(socket,
            KeyCap("W").Anchored(Anchor.Top), KeyCap("A").Anchored(Anchor.Left),
            KeyCap("S").Anchored(Anchor.Bottom), KeyCap("D").Anchored(Anchor.Right),
            knob
        ).Named("Base").Sized(StickSide).Anchored(Anchor.BottomLeft, Inset + 8).Inert().Having(new PinBarrier());
        // The joystick itself sits on the larger area around the base, 42 % of the width and half
        // the height, and is given base and knob to work with.
        return Stack(new Joystick { Base = rest.Rect(), Knob = knob.Rect(), Range = 48 }, new JoystickManager(), rest)
            .Named("Stick").Stretched(Anchor.BottomLeft, new Vector2(0.42f, 0.5f));
    }

    /// <summary>Gives the first button of a row the key 1, the second 2, and so on.</summary>
    sealed class KeyByPlace : Component
    {
        protected override void OnStart()
        {
            // Counts the siblings in front of this button, so the third has place 2 and gets the
            // key 3. It runs once at the start: the button must already be in its row, and moving
            // it later does not change its key. The sum relies on the digit keys following one
            // another, so it holds for up to nine buttons.
            int place = Object.Parent!.Children.TakeWhile(sibling => sibling != Object).Count();
            Object.Keyed(Key.Digit1 + place, FormattableString.Invariant($"{place + 1}"));
        }
    }
}

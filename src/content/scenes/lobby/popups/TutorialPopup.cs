/*
 * Builds the tutorial popup: a grid of four lessons, a row of emote keys and a closing button.
 * Lesson gives each tile the same frame, so the callers supply just a topic, a colour, a picture
 * and hints.
 */
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>The rules in four pictures, and the keys.</summary>
static class TutorialPopup
{
    /// <summary>
    /// Static, so the two pictures are made once and reused however often the popup is built.
    /// </summary>
    static readonly Sprite Hero = HeroModels.Icon("Pip"), Bomb = BombModels.Icon("Classic");

    /// <summary>
    /// Four cells of 240 take 960 of the popup's 1080, leaving 120 for gaps and margins; a wider
    /// cell could push the last lesson onto a second row.
    /// </summary>
    public static SceneObject Build() => MenuPopup(Menu.TutorialScreen, "battle.tutorial", 1080, close =>
    [
        Grid(240, 316,
            Lesson("move", Theme.Sky, Icon(Hero, 132), KeyCap("W"), KeyCap("A"), KeyCap("S"), KeyCap("D")),
            Lesson("bomb", Theme.Amber, Icon(Bomb, 132), KeyCap("Space").AtLeast(128, 30)),
            Lesson("grow", Theme.Mint,
                Stack(Icon(Icons.Fire, 64).Nudged(-48, 8), Icon(Icons.Speed, 64).Nudged(48, 8),
                    Icon(Icons.Heart, 72).Nudged(0, -8)),
                Icon(Icons.Bomb, 30), Icon(Icons.Fire, 30), Icon(Icons.Speed, 30),
                Icon(Icons.Heart, 30), Icon(Icons.Gold, 30)),
            Lesson("win", Theme.Coral, Icon(Icons.Crown, 104),
                Icon(Icons.Trophy, 30), Icon(Icons.Chest, 30), Icon(Icons.Experience, 30))),
        Row(KeyCap("1"), KeyCap("2"), KeyCap("3"), Label("tutorial.emotes", Theme.Body.In(Theme.Muted)))
            .Justified(Align.Center),
        MainButton("tutorial.done", close),
    ]);

    /// <summary>
    /// The topic "bomb" reads tutorial.bomb.title and tutorial.bomb.body. Picture and hints have
    /// fixed heights and the body takes the rest, so they line up across tiles. The glow floats
    /// because, at 190, it is larger than the 128 kept for the picture.
    /// </summary>
    static SceneObject Lesson(string topic, Color color, SceneObject picture, params IEnumerable<Node?> hints) =>
        Well(
            Stack(Icon(Icons.Glow, 190, color.WithAlpha(0.55f)).Floating(), picture).Tall(128),
            Label($"tutorial.{topic}.title", Theme.Heading.In(color)),
            Label($"tutorial.{topic}.body", Theme.Caption.In(Theme.Cream).Wrapped).Grows(),
            Row(hints).Spaced(4).Justified(Align.Center).Tall(36)
        ).Padded(12).Spaced(4);
}

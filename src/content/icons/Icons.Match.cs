/*
 * Draws the sprites for lives, bombs, kills, players and other things a match shows, built once as
 * static fields of the shared Icons class. They are stacks of layers from back to front, given the
 * common outline by Sticker. Some are used beyond the match, as the goal pictures take several of
 * them.
 */
using static Ketra.Content.IconKit;
using static Ketra.Content.Theme;

namespace Ketra.Content;

// What the match counts.
public static partial class Icons
{
    public static readonly Sprite Heart = Sticker("heart",
        Fill("M32 56C14 44 6 34 6 23C6 8 26 5 32 19C38 5 58 8 58 23C58 34 50 44 32 56Z", Tones.Coral),
        Glint("M13 24Q13 17 20 16"));

    /// <summary>
    /// The body covers the foot of the neck, and the six-pointed spark covers the end of the fuse,
    /// so both come after what they hide.
    /// </summary>
    public static readonly Sprite Bomb = Sticker("bomb",
        Line("M42 21Q46 13 52 13", Cream, 3.5f),
        Fill("M34 17L46 29L40 34L29 23Z", Tones.Steel, 2),
        Fill(Circle(27, 38, 21), new Tone(Color.Hex(0xA9B1F0), Color.Hex(0x484C9C), Ink)),
        Fill(StarShape(52, 12, 8, 4, 6), Tones.Yellow, 1),
        Fill(Circle(52, 12, 2.5f), Tones.Coral),
        Glint("M13 36Q14 26 24 23.5", 4));

    public static readonly Sprite Fire = Sticker("fire",
        Fill("M31 5C33 17 44 19 45 28Q49 25 49 20C60 36 53 59 32 59C10 59 5 38 17 23Q18 29 22 30C20 19 24 11 31 5Z",
            new Tone(Tones.Amber.Bottom, Tones.Coral.Bottom, Ink)),
        Fill("M32 30C35 38 43 40 43 47C43 58 21 58 21 47C21 40 29 38 32 30Z", Tones.Yellow));

    public static readonly Sprite Speed = Sticker("speed",
        Fill("M38 6L13 36H29L25 58L51 26H35Z", Tones.Sky, 3), Glint("M31 18L21 31", 2.5f));

    /// <summary>
    /// Eyes and nose are three closed outlines joined into one path, which makes them a single
    /// layer in one colour.
    /// </summary>
    public static readonly Sprite Skull = Sticker("skull",
        Fill("M8 29C8 0 56 0 56 29Q56 41 46 45V53Q46 57 42 57H22Q18 57 18 53V45Q8 41 8 29Z", Tones.Bone),
        Fill(Circle(22, 30, 6.5f) + Circle(42, 30, 6.5f) + "M32 37L36 44H28Z", Ink),
        Line("M27.5 51V57M36.5 51V57", Ink, 2.5f));

    /// <summary>
    /// The front figure is first stroked in ink and then filled along the same path. The fill hides
    /// the inner half of the stroke, and the 2.5 left outside separates it from the figure behind.
    /// </summary>
    public static readonly Sprite People = Sticker("people",
        Fill(Circle(44, 21, 8.5f) + "M32 50Q32 34 44 34Q59 34 59 50Z", Tones.Sky),
        Line(Circle(24, 20, 11) + "M6 55Q6 36 24 36Q42 36 42 55Z", Ink, 5),
        Fill(Circle(24, 20, 11) + "M6 55Q6 36 24 36Q42 36 42 55Z", Tones.Bone));

    public static readonly Sprite Warning = Sticker("warning",
        Fill("M32 11L55 52H9Z", Tones.Yellow, 8), Line("M32 23V37M32 47V47.1", Ink, 6));

    public static readonly Sprite Eye = Sticker("eye",
        Fill("M5 32C18 8 46 8 59 32C46 56 18 56 5 32Z", Tones.Bone),
        Fill(Circle(32, 32, 13), Tones.Sky), Fill(Circle(32, 32, 7), Ink), Fill(Circle(28, 28, 3), Color.White));
}

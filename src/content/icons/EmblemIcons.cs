/*
 * Builds the emblem sprites once, as layered vector drawings in the outlined sticker style. Each
 * emblem is a name and a list of layers from back to front, so a part that should hide the end of
 * another has to come after it. The shapes are path strings from IconKit or written by hand, and
 * shapes joined with + form one layer with one paint.
 */
using static Ketra.Content.IconKit;
using static Ketra.Content.Theme;

namespace Ketra.Content;

/// <summary>The emblems that stand beside a player's name; each must read at the height of a line of text.</summary>
static class EmblemIcons
{
    /// <summary>
    /// Static fields are set in the order of the text, so both tones have to stand above All, which
    /// reads them while it is being built.
    /// </summary>
    static readonly Tone Leafy = new(Paints.Lime, Paints.Green, Ink);
    /// <summary>
    /// The balloon's knot takes the Bottom of this tone, so that it matches the colour in which the
    /// balloon's gradient ends.
    /// </summary>
    static readonly Tone Rosy = new(Paints.Pink.Lighter(0.25f), Color.Hex(0xF0509F), Ink);

    /// <summary>
    /// The coffee shows how the order works: the handle comes first, so that the mug, whose side is
    /// at 46, covers its ends at 45 and 43. The band runs from 7 to 47, one unit past the mug on
    /// either side, and seems to wrap around it.
    /// </summary>
    public static readonly Sprite[] All =
    [
        Sticker("Star",
            Fill(StarShape(32, 34, 25, 13.5f), Tones.Yellow, 6),
            Line("M26.5 31V35M37.5 31V35", Ink, 3.5f), Line("M28.5 40Q32 43 35.5 40", Ink, 2.2f),
            Glint("M31.5 15L28.5 22", 2.5f)),
        Sticker("Leaf",
            Fill("M56 8C58 36 46 56 18 49C4 24 28 8 56 8Z", Leafy, 2),
            Line("M9 56Q24 36 45 19M25 38L24 26M25 38L38 40M35 28L35 19M35 28L45 30", Color.Hex(0x1F7A48), 3)),
        Sticker("Paw",
            Fill("M32 30C41 30 42 38 48 43C54 52 46 59 39 56Q32 53 25 56C18 59 10 52 16 43C22 38 23 30 32 30Z",
                Tones.Amber),
            Fill(Oval(11.5f, 30, 6, 7.5f) + Oval(24, 16, 6.5f, 9) + Oval(40, 16, 6.5f, 9) + Oval(52.5f, 30, 6, 7.5f),
                Tones.Amber),
            Glint("M23 43Q26 36 31 35.5", 3)),
        Sticker("Clip",
            Line("M39 22L23 38C18 44 25 50 30 45L51 24C60 14 47 3 38 12L14 36C2 50 20 65 33 53L52 35", Tones.Sky, 5),
            Glint("M16 34L38 12", 1.5f)),
        Sticker("Bolt",
            Fill("M26 7H45L37 25H51L23 58L28 36H14Z", Tones.Yellow, 3), Glint("M29 12L21 30", 2.5f)),
        Sticker("Coffee",
            Line("M20 17Q16 13 20 8M34 17Q30 13 34 8", Cream, 3.5f),
            Line("M45 32C61 29 60 48 43 47", Tones.Bone, 5),
            Fill("M8 27H46V42Q46 57 32 57H22Q8 57 8 42Z", Tones.Bone, 2),
            Fill("M7 38H47V45H7.5Z", Tones.Coral),
            Fill(Oval(27, 27, 20, 6), Cream), Fill(Oval(27, 27.5f, 16, 3.8f), Paints.Cocoa)),
        Sticker("Crown",
            Fill("M13 50L9 22L22 33L32 15L42 33L55 22L51 50Z", Tones.Yellow, 3),
            Fill(Circle(9.5f, 20, 4.5f) + Circle(32, 12, 5) + Circle(54.5f, 20, 4.5f), Rosy),
            Fill(RoundBox(10, 46, 44, 10, 4), Tones.Violet), Fill("M32 29L37 36L32 43L27 36Z", Tones.Sky, 1.5f)),
        Sticker("Note",
            Line("M24 48V16M53 42V10", Tones.Mint, 5), Fill("M24 14L53 8V19L24 25Z", Tones.Mint.Top, 3),
            Fill(Oval(16.5f, 49, 10, 8) + Oval(45.5f, 43, 10, 8), Tones.Mint),
            Glint("M11 48Q12 45 16 44.5M40 42Q41 39 45 38.5", 2.2f)),
        Sticker("Balloon",
            Line("M32 48Q26 52 32 55Q36 57 41 57", Cream, 2.5f), Fill("M32 42L37 49H27Z", Rosy.Bottom, 2),
            Fill("M32 45C20 43 13 33 13 24C13 0 51 0 51 24C51 33 44 43 32 45Z", Rosy), Glint("M20 23Q21 14 29 12.5", 4)),
    ];
}

/*
 * Draws the sprites for rewards and lobby tabs, along with two soft backdrops, all built once as
 * static fields. The icons go through Sticker and share its outline, while Glow and Rays are plain
 * vector sprites without one and so may fill the square up to its edges. Layers run from back to
 * front, and many of the drawings get their depth from one shape partly covering another.
 */
using static Ketra.Content.IconKit;
using static Ketra.Content.Theme;

namespace Ketra.Content;

/// <summary>The icons that screens share; this file holds rewards and the lobby's tabs.</summary>
public static partial class Icons
{
    /// <summary>
    /// The darker disc lies 3.5 lower than the bright one and shows beneath it as the coin's edge.
    /// Together they reach from 5.5 to 59, so the coin cannot grow. The inner disc swaps the amber
    /// tone's two colours, which makes it look sunk.
    /// </summary>
    public static readonly Sprite Gold = Sticker("gold",
        Fill(Circle(32, 34, 25), Tones.Amber.Lip),
        Fill(Circle(32, 30.5f, 25), Tones.Yellow),
        Fill(Circle(32, 30.5f, 17.5f), new Tone(Tones.Amber.Bottom, Tones.Amber.Top, Ink)),
        Fill(StarShape(32, 31.5f, 11, 5.5f), Cream, 2),
        Glint("M12 24Q15 14 25 10.5", 2.5f));

    public static readonly Sprite Experience = Sticker("experience",
        Fill(StarShape(32, 34, 25, 13.5f), Tones.Sky, 6),
        Fill(StarShape(32, 34, 13, 7), Color.White.WithAlpha(0.85f)));

    public static readonly Sprite Trophy = Sticker("trophy",
        Line("M18 15H8Q8 31 22 32M46 15H56Q56 31 42 32", Tones.Amber.Bottom, 5),
        Fill(RoundBox(28, 36, 8, 14, 1), Tones.Amber.Lip),
        Fill("M17 8H47V24A15 16 0 0 1 17 24Z", new Tone(Tones.Yellow.Top, Tones.Amber.Bottom, Ink), 3),
        Fill(RoundBox(18, 48, 28, 11, 3), Tones.Violet),
        Glint("M23 13V24Q23 29 26 32"));

    /// <summary>
    /// The centre is at 34 because a five-pointed star reaches 25 up but only about 20 down, which
    /// puts its middle near 32.
    /// </summary>
    public static readonly Sprite Star = Sticker("star",
        Fill(StarShape(32, 34, 25, 13), Tones.Yellow, 6), Glint("M31 16L27 26L16 28", 3));

    public static readonly Sprite Crown = Sticker("crown",
        Fill("M12 50L7 20L21 32L32 12L43 32L57 20L52 50Z", Tones.Yellow, 4),
        Fill(RoundBox(10, 46, 44, 9, 3), Tones.Amber.Bottom),
        Fill(Circle(32, 36, 4.5f), Tones.Coral));

    /// <summary>
    /// The lock comes after the seam at 31, which would otherwise run across it.
    /// </summary>
    public static readonly Sprite Chest = Sticker("chest",
        Fill("M7 30V24Q7 11 20 11H44Q57 11 57 24V30Z", Tones.Wood),
        Fill(RoundBox(7, 30, 50, 24, 4), Tones.Wood),
        Fill("M14 12H21V54H14ZM43 12H50V54H43Z", Tones.Yellow),
        Line("M8 31H56", Ink, 3),
        Fill(RoundBox(26, 25, 12, 15, 4), Tones.Yellow),
        Line("M32 31V35", Ink, 3.5f));

    /// <summary>
    /// The trunk is drawn over the sand and under the leaves, which hide its upper end.
    /// </summary>
    public static readonly Sprite Islands = Sticker("islands",
        Fill(Oval(32, 51, 27, 8), Tones.Sky),
        Fill("M13 51Q18 39 32 39Q46 39 51 51Q32 56 13 51Z", Tones.Yellow),
        Line("M30 43Q29 30 34 19", Tones.Wood, 6),
        Fill("M34 18Q20 14 12 27Q10 12 27 12Q22 8 17 8Q30 2 35 13Q43 3 53 11Q46 11 43 14Q56 16 54 30Q47 18 34 18Z",
            Tones.Mint, 2));

    /// <summary>
    /// The radii 24, 16.5 and 9 give rings of equal width, 7.5. The target sits left of the middle,
    /// at 30, to leave room for the arrow, which reaches 58.
    /// </summary>
    public static readonly Sprite Goals = Sticker("goals",
        Fill(Circle(30, 34, 24), Tones.Coral),
        Fill(Circle(30, 34, 16.5f), Cream),
        Fill(Circle(30, 34, 9), Tones.Coral),
        Line("M30 34L49 15", Ink, 4),
        Fill("M43 21V13L51 6L52 12L58 13L51 21Z", Tones.Sky, 2));

    public static readonly Sprite Heroes = Sticker("heroes",
        Fill(Circle(15, 15, 8), Tones.Amber), Fill(Circle(49, 15, 8), Tones.Amber),
        Fill(RoundBox(8, 12, 48, 45, 18), Tones.Amber),
        Fill(RoundBox(14, 24, 36, 27, 12), Cream),
        Line("M24 33V38M40 33V38", Ink, 5),
        Line("M28 44Q32 47.5 36 44", Ink, 2.5f));

    /// <summary>
    /// All three steps end at 57, so only their tops tell the places apart. The middle one comes
    /// last and overlaps its neighbours by 2, which leaves no gap.
    /// </summary>
    public static readonly Sprite Ranking = Sticker("ranking",
        Fill(RoundBox(5, 38, 19, 19, 3), Tones.Sky),
        Fill(RoundBox(40, 44, 19, 13, 3), Tones.Coral),
        Fill(RoundBox(22, 29, 20, 28, 3), Tones.Yellow),
        Line("M29 39L33 36V50", Ink, 3.5f),
        Fill(StarShape(32, 15.5f, 9, 4.6f), Tones.Yellow, 2));

    /// <summary>
    /// A property reads Bomb when asked; a field could copy it before it is set, as Bomb is
    /// initialized in another part of the class.
    /// </summary>
    public static Sprite Battle => Bomb;

    /// <summary>A soft white spot, to be tinted behind a reward or a hero.</summary>
    public static readonly Sprite Glow = new VectorSprite("glow", FadingOut(Circle(32, 32, 32)));

    /// <summary>White sunbeams, to be tinted and turned slowly behind something worth cheering.</summary>
    public static readonly Sprite Rays = new VectorSprite("rays",
        FadingOut(Around(32, 32, 12, (-0.25f, 0), (-0.25f, 32), (0.25f, 32))));

    /// <summary>
    /// Only the opacity falls, from full to none, while the colour stays white, so a tint keeps its
    /// hue to the edge. For Rays the path returns to the centre before each beam: twelve repeats of
    /// 30 degrees, of which shares from -0.25 to 0.25 fill 15 and leave 15 empty.
    /// </summary>
    static SpriteLayer FadingOut(string path) =>
        new(path, Color.White) { EndColor = Color.White.WithAlpha(0), Radial = true };
}

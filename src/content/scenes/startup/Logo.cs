/*
 * Composes the logo from vector sprites, layered from the glow at the back to the letters in
 * front. Build places each part by its offset from the middle, and Bobbing wraps those that move,
 * with phases that keep them out of step. The sprites are static and drawn once from the tones
 * above them, which must stay first because static fields are set in the order written.
 */
using static Ketra.Content.IconKit;

namespace Ketra.Content;

/// <summary>The game's name in molten letters, under a volcano that has just spat out a bomb.</summary>
public static class Logo
{
    /// <summary>
    /// The step is smaller than the side, so neighbouring boxes overlap by 58; the strokes leave
    /// enough margin for the letters to stay apart.
    /// </summary>
    const float LetterSide = 176, LetterStep = 118;

    static readonly Tone Molten = new(0xFFE66B, 0xFF7A1F, 0xB8320C);
    static readonly Tone Lava = new(0xFFD23F, 0xFF4D3D, 0xA02445);
    static readonly Tone Rock = new(0x6C58C9, 0x2F2478, 0x1B1550);

    /// <summary>
    /// The order is the reading order, as Build places each letter by its index.
    /// </summary>
    static readonly Sprite[] Letters =
    [
        Letter("K", "M20 14V46M43 14L22 31M30 26L44 46", "M18 14V22"),
        Letter("E", "M43 14H21V46H43M21 30H38", "M19 21V12H27"),
        Letter("T", "M17 14H47M32 14V46", "M16 12H26"),
        Letter("R", "M20 46V14H33C47 14 47 32 33 32H20M34 32L44 46", "M18 21V12H26"),
        Letter("A", "M17 46L29 15Q32 12 35 15L47 46M22 38H42", "M24.5 20L27.5 13"),
    ];

    /// <summary>
    /// Later shapes cover earlier ones: the rock, a shadow on its right flank, the lava, and the
    /// crater's mouth over the lava's upper edge.
    /// </summary>
    static readonly Sprite Volcano = new VectorSprite("volcano",
        Fill("M3 58Q18 46 23 24H41Q46 46 61 58Q32 64 3 58Z", Rock, 1),
        Fill("M36 24H41Q46 46 61 58Q54 59.5 47 60Q39 44 36 24Z", Theme.Ink.WithAlpha(0.28f)),
        Fill("M23 24H41L43 32Q42 35 40 33Q39 31 38 33V38Q36.5 41 35 38V34Q33.5 31 32 34V35Q30.5 37.5 29 35"
            + "Q28 32 27 35V40Q25 43 23.5 40L24 34Q23 32 21 32.5Z", Lava, 0.6f),
        Fill(Oval(32, 24, 9, 2), Tones.Yellow))
    { Outline = 1, OutlineColor = Theme.Ink };

    /// <summary>
    /// The outline is this thick because Spark draws the drop no more than 30 wide.
    /// </summary>
    static readonly Sprite Drop =
        new VectorSprite("drop", Fill(Circle(32, 32, 22), Lava)) { Outline = 7, OutlineColor = Theme.Ink };

    /// <summary>
    /// The letters stand at -236, -118, 0, 118 and 236, which makes the row 648 wide, within the
    /// 660 of the whole. The 2 is the middle index of five, so another number of letters needs
    /// another middle.
    /// </summary>
    public static SceneObject Build() =>
        Stack(
            Sunburst(Theme.Amber.WithAlpha(0.16f), 900).Floating().Nudged(0, 70),
            Icon(Icons.Glow, 520, Theme.Coral.WithAlpha(0.55f)).Floating().Nudged(0, 70),
            Icon(Volcano, 480).Floating().Nudged(0, 30),
            Spark(-92, 150, 30, 0), Spark(-128, 108, 18, 0.3f), Spark(104, 132, 24, 0.6f), Spark(140, 170, 14, 0.8f),
            Bobbing(Icon(Icons.Bomb, 132), 10, 0).Nudged(10, 176),
            Stack(Letters.Select((letter, i) =>
                Bobbing(Icon(letter, LetterSide), 5, -0.12f * i).Nudged((i - 2) * LetterStep, -130))).Floating()
        ).Named("Logo").Sized(660, 480);

    static SceneObject Spark(float x, float y, float side, float phase) => Bobbing(Icon(Drop, side), 8, phase).Nudged(x, y);

    /// <summary>
    /// The motion moves the part inside a wrapper, which leaves the wrapper free for the caller's
    /// Nudged. Adding 1 keeps the shift positive even for the last letter, whose phase is -0.48.
    /// </summary>
    static SceneObject Bobbing(SceneObject part, float height, float phase) =>
        Stack(part,
            new Animator(Motion.Loop("Bob", 2).Move(part, new(0, height, 0), Ease.Wave.Shifted(1 + phase)))).Floating();

    /// <summary>
    /// The wider stroke lies beneath and shows as a rim of 1.5 on both sides.
    /// </summary>
    static VectorSprite Letter(string name, string strokes, string glint) =>
        new(name, Line(strokes, Molten.Lip, 13.5f), Line(strokes, Molten, 10.5f), Glint(glint, 2.5f))
        {
            Outline = 3,
            OutlineColor = Theme.Ink,
        };
}

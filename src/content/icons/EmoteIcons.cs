/*
 * Builds the emote sprites once, all from the same head. Mood lays down the ears and the head in a
 * given skin tone and puts the features on top in the order they are passed, so a mood lists only
 * what makes it differ. Features share the head's coordinates, which run from 6 to 58 across and
 * from 10 to 58 down.
 */
using static Ketra.Content.IconKit;
using static Ketra.Content.Theme;

namespace Ketra.Content;

/// <summary>The emotes: the mascot's face in six moods.</summary>
static class EmoteIcons
{
    /// <summary>
    /// In Angry the same box is filled twice: the ink one has a stroke of 4, half of which lies
    /// outside the edge, so a rim of 2 stays visible around the white. In Cry the tears come before
    /// the eyes, which then cover their upper ends.
    /// </summary>
    public static readonly Sprite[] All =
    [
        Mood("Smile", Tones.Yellow,
            Cheeks, Fill(Oval(23, 30, 3.6f, 5.2f) + Oval(41, 30, 3.6f, 5.2f), Ink),
            Fill(Circle(22, 28, 1.4f) + Circle(40, 28, 1.4f), Color.White), Line("M23 42Q32 51 41 42", Ink, 3.5f)),
        Mood("Laugh", Tones.Yellow,
            Line("M17 24L26 28L17 32M47 24L38 28L47 32", Ink, 3.5f),
            Fill("M18 38H46C45 57 19 57 18 38Z", Ink, 2), Fill("M21 39H43L42 42.5H22Z", Color.White),
            Fill("M25 50Q32 43 39 50Q32 54 25 50Z", Tones.Coral)),
        Mood("Angry", Tones.Coral,
            Fill(Oval(23, 33, 3.5f, 4.2f) + Oval(41, 33, 3.5f, 4.2f), Ink), Line("M15 23L28 30M49 23L36 30", Ink, 4),
            Fill(RoundBox(22, 43, 20, 7, 3), Ink, 4), Fill(RoundBox(22, 43, 20, 7, 3), Color.White),
            Line("M28.5 43V50M35.5 43V50", Ink, 1.5f)),
        Mood("Cry", Tones.Yellow,
            Line("M19 33V52M45 33V52", Tones.Sky, 7), Line("M15 31Q21 27 27 31M37 31Q43 27 49 31", Ink, 3.5f),
            Line("M18 23L26 20M46 23L38 20", Ink, 2.5f), Fill("M26 49C25 36 39 36 38 49Q32 46 26 49Z", Ink, 2)),
        Mood("Cool", Tones.Yellow,
            Fill("M9 24H55V28L52 29C52 42 35 42 34 29H30C29 42 12 42 12 29L9 28Z", Ink, 1.5f),
            Glint("M17 32L21 28M39 32L43 28", 2), Line("M26 47Q36 51 42 43", Ink, 3.5f)),
        Mood("Love", Tones.Yellow,
            Fill("M21 39C4 28 16 17 21 26C26 17 38 28 21 39ZM43 39C26 28 38 17 43 26C48 17 60 28 43 39Z", Paints.Red, 1.5f),
            Fill("M25 44H39C38 54 26 54 25 44Z", Ink, 2), Fill(Oval(32, 49.5f, 3.5f, 1.8f), Tones.Coral)),
    ];

    /// <summary>
    /// As a property this can stand below All, which a field could not, since it would still be
    /// unset when All is built. The skin shows through at 0.6, so it belongs above the head.
    /// </summary>
    static SpriteLayer Cheeks => Fill(Oval(15.5f, 39, 4.5f, 3) + Oval(48.5f, 39, 4.5f, 3), Coral.WithAlpha(0.6f));

    /// <summary>
    /// The ears come first and in the flat Bottom colour, so the head overlaps them and they look
    /// set back.
    /// </summary>
    static VectorSprite Mood(string name, Tone skin, params SpriteLayer[] features) => Sticker(name,
        [Fill(Circle(14, 14, 8) + Circle(50, 14, 8), skin.Bottom), Fill(RoundBox(6, 10, 52, 48, 22), skin), .. features]);
}

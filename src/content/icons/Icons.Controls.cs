/*
 * Draws the sprites for buttons, settings and connection states, built once as static fields of
 * the shared Icons class. Simple signs are a single stroked path and go through Mark; the others
 * stack several layers with Sticker, from back to front. C# does not fix the order in which the
 * static fields of a class split over several files are set, so an initializer here should not
 * read a sprite field declared in another part.
 */
using static Ketra.Content.IconKit;
using static Ketra.Content.Theme;

namespace Ketra.Content;

// Marks for buttons and states. Most are cream, so that they can be tinted.
public static partial class Icons
{
    /// <summary>
    /// Constants are known before any static field is set, so the sprites can use them wherever
    /// they stand.
    /// </summary>
    const string CloudShape = "M18 50C2 50 2 28 17 27C19 9 44 9 47 26C63 27 63 50 47 50Z";
    const string Speaker = "M8 25H17L30 13V51L17 39H8Z";

    public static readonly Sprite Close = Mark("close", "M17 17L47 47M47 17L17 47");
    public static readonly Sprite Back = Mark("back", "M39 13L20 32L39 51");
    public static readonly Sprite Down = Mark("down", "M14 24L32 42L50 24");
    public static readonly Sprite Check = Mark("check", "M12 34L26 47L52 18");
    /// <summary>
    /// The dot is a stroke only 0.1 long, so its size comes from the stroke's width; the warning
    /// sign and the chat bubble do the same.
    /// </summary>
    public static readonly Sprite Help = Mark("help", "M21 21C21 6 44 7 44 21C44 30 32 28 32 37M32 53V53.1", 9);
    /// <summary>
    /// The arc takes the long way round below, from 18 to 46, and leaves the top open for the
    /// upright stroke.
    /// </summary>
    public static readonly Sprite Power = Mark("power", "M32 10V30M18 18A21 21 0 1 0 46 18", 8);
    public static readonly Sprite Leave = Mark("leave", "M28 11H12V53H28M27 32H54M43 20L55 32L43 44", 7);
    /// <summary>
    /// Three quarters of a circle, clockwise from the top to the left; the missing quarter is what
    /// makes a turn visible.
    /// </summary>
    public static readonly Sprite Spinner = Mark("spinner", "M32 10A22 22 0 1 1 10 32", 9);
    public static readonly Sprite Copy = Sticker("copy",
        Line("M24 13H45A6 6 0 0 1 51 19V41", Tones.Bone, 6), Line(RoundBox(13, 22, 29, 30, 5), Tones.Bone, 6));
    public static readonly Sprite Play = Sticker("play", Fill("M20 13L51 32L20 51Z", Tones.Bone, 8));

    /// <summary>
    /// Each of the 8 repeats spans 45 degrees. Shares of -0.17 and 0.17 make a tooth about 15
    /// degrees wide at radius 25, and 0.3 to 0.7 the gap at 18.5. The circle runs against the
    /// direction of the teeth, which cuts it out as a hole instead of filling it.
    /// </summary>
    public static readonly Sprite Settings = Sticker("settings",
        Fill(Around(32, 32, 8, (-0.17f, 25), (0.17f, 25), (0.3f, 18.5f), (0.7f, 18.5f)) + Circle(32, 32, 10),
            Tones.Bone, 3));

    /// <summary>
    /// The shackle ends at 30 and the body starts at 27, so the body has to come second to hide the
    /// ends.
    /// </summary>
    public static readonly Sprite Lock = Sticker("lock",
        Line("M21 30V20A11 11 0 0 1 43 20V30", Tones.Steel, 7),
        Fill(RoundBox(11, 27, 42, 31, 7), Tones.Yellow),
        Fill(Circle(32, 39, 5), Ink), Line("M32 41V49", Ink, 4.5f));

    public static readonly Sprite Clock = Sticker("clock",
        Fill(Circle(32, 32, 26), Tones.Sky), Fill(Circle(32, 32, 19.5f), Cream), Line("M32 20V33L41 38", Ink, 5));

    public static readonly Sprite Video = Sticker("video",
        Fill(RoundBox(5, 12, 54, 40, 10), Tones.Violet), Fill("M26 23L42 32L26 41Z", Cream, 4));

    public static readonly Sprite Cloud = Sticker("cloud",
        Fill(CloudShape, Tones.Bone), Line("M32 43V27M25 33L32 26L39 33", Tones.Sky.Bottom, 5));

    /// <summary>
    /// The ink line of 12 under the coral one of 7 leaves a border of 2.5 on both sides, which
    /// parts the slash from the arcs.
    /// </summary>
    public static readonly Sprite Offline = Sticker("offline",
        Line("M8 24Q32 2 56 24M18 37Q32 24 46 37", Tones.Steel, 7), Fill(Circle(32, 49, 6), Tones.Steel),
        Line("M13 10L53 54", Ink, 12), Line("M13 10L53 54", Tones.Coral, 7));

    public static readonly Sprite Update = Sticker("update",
        Fill(Circle(32, 32, 26), Tones.Mint), Line("M32 45V21M21 31L32 20L43 31", Cream, 7), Glint("M16 26Q18 18 25 14"));

    public static readonly Sprite Mail = Sticker("mail",
        Fill(RoundBox(6, 13, 52, 38, 7), Tones.Bone), Line("M13 21L32 36L51 21", Tones.Coral.Bottom, 4.5f));

    public static readonly Sprite Edit = Sticker("edit",
        Fill("M14 39L38 15L49 26L25 50Z", Tones.Yellow, 2),
        Fill("M39 14L44 9Q46 7 48 9L55 16Q57 18 55 20L50 25Z", Tones.Coral, 2),
        Fill("M13 40L24 51L8 56Z", Cream, 2));

    public static readonly Sprite Sound = Sticker("sound",
        Fill(Speaker, Tones.Bone, 4), Line("M40 24Q45 32 40 40M49 16Q61 32 49 48", Tones.Sky, 5));

    public static readonly Sprite Music = Sticker("music",
        Line("M24 47V15L51 9V42M24 22L51 16", Tones.Bone, 6),
        Fill(Oval(17, 48, 10, 8.5f) + Oval(44, 43, 10, 8.5f), Tones.Sky));

    public static readonly Sprite Globe = Sticker("globe",
        Fill(Circle(32, 32, 26), Tones.Sky), Line(Oval(32, 32, 11, 24) + "M10 23H54M10 41H54", Cream, 3.5f));

    /// <summary>
    /// The clapper reaches from 45 to 59, and the bell drawn over it leaves only the lower part in
    /// view.
    /// </summary>
    public static readonly Sprite Bell = Sticker("bell",
        Fill(Circle(32, 52, 7), Tones.Amber.Lip),
        Fill("M10 47Q16 41 16 28C16 2 48 2 48 28Q48 41 54 47Z", Tones.Yellow, 4), Glint("M22 28Q22 18 28 16"));

    public static readonly Sprite Chat = Sticker("chat",
        Fill("M17 9H47Q58 9 58 20V34Q58 45 47 45H31L17 57V45Q6 45 6 34V20Q6 9 17 9Z", Tones.Bone),
        Line("M20 27V27.1M32 27V27.1M44 27V27.1", Tones.Violet.Bottom, 7));

    public static readonly Sprite Joystick = Sticker("joystick",
        Line("M32 22V46", Tones.Steel, 7), Fill(RoundBox(8, 43, 48, 14, 6), Tones.Violet),
        Fill(Circle(32, 18, 12), Tones.Coral), Glint("M26 16Q27 12 31 11", 3));

    /// <summary>
    /// Half of the width falls on each side of the path. The arrow of Leave ends at 55, so its
    /// width of 7 reaches 58.5, while the default of 11 would pass the limit of 59.
    /// </summary>
    static Sprite Mark(string name, string path, float width = 11) => Sticker(name, Line(path, Tones.Bone, width));
}

/*
 * Draws the lobby's background from vector sprites: a sky, two ridges, two volcanoes and a row of
 * embers. Build stacks them from back to front, so the order of its arguments decides what covers
 * what. Peak places the mountains, and Rising makes one looping ember per index.
 */
using static Ketra.Content.IconKit;

namespace Ketra.Content;

/// <summary>Volcanoes against a glowing night sky, with embers drifting up, behind the lobby's pages.</summary>
static class LobbyBackdrop
{
    /// <summary>
    /// Also the offset of the second scatter in Rising, so a new count changes every ember's phase.
    /// </summary>
    const int Embers = 22;

    static readonly Tone Sky = new(0x1D1558, 0x8A3678, 0);
    static readonly Tone Rock = new(0x33227A, 0x17104A, 0);

    static readonly Sprite Ridge = new VectorSprite("ridge",
        Fill("M0 64Q10 58 17 45L21 47L28 34Q30 31 32 34L40 48L44 45Q52 58 64 64Z", Color.Hex(0x55297A)));

    static readonly Sprite Volcano = new VectorSprite("far volcano",
        Fill("M0 64Q20 54 26 28H38Q44 54 64 64Z", Rock),
        Fill("M34 28H38Q44 54 64 64H46Q36 48 34 28Z", Theme.Ink.WithAlpha(0.25f)),
        Fill("M26 28H38L39 32Q38 34 37 32Q36 30.5 35 32.5V37Q34 39 33 37V33Q32 30.5 31 33Q30 35 29 33Q28 31.5 27.5 34"
            + "L27 39Q25.5 41 24.8 38.5L25.2 31Z", Tones.Coral),
        Fill(Oval(32, 28, 6, 1), Tones.Amber));

    static readonly Sprite Ember = new VectorSprite("ember", Fill(Circle(32, 32, 28), Color.White));

    public static SceneObject Build() =>
        Stack(
            Background(Sky),
            Peak(Ridge, 520, 0.12f), Peak(Ridge, 440, 0.88f),
            Peak(Volcano, 400, 0).Nudged(-96, 0), Peak(Volcano, 352, 1).Nudged(64, 0),
            Obj("Embers", Enumerable.Range(0, Embers).Select(Rising))
        ).Named("Backdrop").Stretched();

    /// <summary>
    /// Across runs from 0 at the left to 1 at the right. The foot sits 4 below the tab bar's top
    /// edge, which hides the seam.
    /// </summary>
    static SceneObject Peak(Sprite sprite, float side, float across) =>
        Icon(sprite, side).Floating().Anchored(new Vector2(across, 0), new Edges(Bottom: TabBar.Height - 4));

    static SceneObject Rising(int index)
    {
        float luck = Sculpting.Scatter(index);
        // Larger embers also rise more slowly: a luck of 0.5 gives scale 0.7 and a loop of 10
        // seconds.
        var spark = Icon(Ember, 12, (index % 3 == 0 ? Theme.Coral : Theme.Amber).WithAlpha(0.7f))
            .Scaled(0.4f + 0.6f * luck);
        var phase = Sculpting.Scatter(index + Embers);
        // All three movements share one phase, so an ember has shrunk to nothing as it reaches the
        // top and its jump back down goes unseen.
        return Stack(spark, new Animator(Motion.Loop("Rise", 7 + 6 * luck)
            .Move(spark, new(0, 640, 0), Ease.Linear.Shifted(phase))
            .Move(spark, new(18, 0, 0), Ease.Wave.Repeated(2).Shifted(phase))
            .Scale(spark, 0, Ease.In.Shifted(phase)))
        ).Floating().Anchored(new Vector2((index + 0.5f) / Embers, 0), new Edges(Bottom: 64));
    }
}

using static System.FormattableString;

namespace Ketra.Content;

/// <summary>
/// The pens and shapes that icons are drawn with. Keep a drawing between 5 and 59 to leave room for its outline.
/// </summary>
public static class IconKit
{
    /// <summary>An icon in the house style: a dark line around a bright shape, like a sticker.</summary>
    public static VectorSprite Sticker(string name, params SpriteLayer[] layers) =>
        new(name, layers) { Outline = 3, OutlineColor = Theme.Ink };

    public static SpriteLayer Fill(string path, Color color, float soften = 0) => new(path, color) { Stroke = soften };

    public static SpriteLayer Fill(string path, Tone tone, float soften = 0) =>
        new(path, tone.Top) { EndColor = tone.Bottom, Stroke = soften };

    public static SpriteLayer Line(string path, Color color, float width) =>
        new(path, color) { Filled = false, Stroke = width };

    public static SpriteLayer Line(string path, Tone tone, float width) =>
        Fill(path, tone, width) with { Filled = false };

    /// <summary>A streak of light.</summary>
    public static SpriteLayer Glint(string path, float width = 3.5f) => Line(path, Color.White.WithAlpha(0.7f), width);

    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static string Oval(float x, float y, float rx, float ry) =>
        Invariant($"M{x - rx} {y}a{rx} {ry} 0 1 0 {2 * rx} 0a{rx} {ry} 0 1 0 {-2 * rx} 0Z");

    public static string RoundBox(float x, float y, float width, float height, float radius)
    {
        var (r, w, h) = (radius, width - 2 * radius, height - 2 * radius);
        string arc = Invariant($"a{r} {r} 0 0 1");
        return Invariant($"M{x + r} {y}h{w}{arc} {r} {r}v{h}{arc} {-r} {r}h{-w}{arc} {-r} {-r}v{-h}{arc} {r} {-r}Z");
    }

    public static string StarShape(float x, float y, float outer, float inner, int points = 5) =>
        Around(x, y, points, (0, outer), (0.5f, inner));

    /// <summary>Repeats corners around a centre; each is a share of one repeat's angle and a distance.</summary>
    public static string Around(float x, float y, int repeats, params (float Share, float Radius)[] corners) =>
        "M" + string.Join("L",
            from repeat in Enumerable.Range(0, repeats)
            from corner in corners
            let angle = MathF.Tau * (repeat + corner.Share) / repeats
            select Invariant($"{x + corner.Radius * MathF.Sin(angle):F2} {y - corner.Radius * MathF.Cos(angle):F2}")) + "Z";
}

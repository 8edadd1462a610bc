using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Ketra.Desktop;

/// <summary>Shapes lines of text in Inter, turning to the system's fonts for the scripts that it lacks.</summary>
public sealed class Typesetter : ITextMeasure
{
    // Air between the letters, so that heavy and outlined ones do not run together.
    const float Tracking = 0.016f;

    readonly Face inter = new(InterFont.LoadBold(), Tracking);
    readonly List<Face> fallbacks = [];
    readonly HashSet<int> missing = [];

    public float Width(ReadOnlySpan<char> line) => Shape(line.ToString(), 1, null);

    /// <summary>The glyphs of a line at a size in pixels, starting on the baseline; null if there are none.</summary>
    public SKTextBlob? Set(string line, float size, out float width)
    {
        using var builder = new SKTextBlobBuilder();
        width = Shape(line, size, builder);
        return builder.Build();
    }

    float Shape(string line, float size, SKTextBlobBuilder? builder)
    {
        float width = 0;
        int start = 0, end = 0;
        var face = inter;
        foreach (var rune in line.EnumerateRunes())
        {
            var wanted = JoinsPrevious(rune) && face.Has(rune.Value) ? face : FaceFor(rune.Value);
            if (wanted != face)
            {
                width += face.Shape(line[start..end], size, width, builder);
                (face, start) = (wanted, end);
            }
            end += rune.Utf16SequenceLength;
        }
        return width + face.Shape(line[start..], size, width, builder);
    }

    // Splitting at a space would put the words of a right-to-left name in the wrong order.
    static bool JoinsPrevious(Rune rune) => Rune.GetUnicodeCategory(rune)
        is UnicodeCategory.SpaceSeparator or UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    Face FaceFor(int character)
    {
        if (inter.Has(character) || missing.Contains(character))
            return inter;
        if (fallbacks.Find(face => face.Has(character)) is { } known)
            return known;
        if (SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, character) is not { } found)
        {
            missing.Add(character);
            return inter;
        }
        fallbacks.Add(new Face(found));
        return fallbacks[^1];
    }

    sealed class Face(SKTypeface typeface, float tracking = 0)
    {
        readonly SKShaper shaper = new(typeface);
        readonly SKFont font = new(typeface)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

        public bool Has(int character) => font.ContainsGlyph(character);

        public float Shape(string run, float size, float x, SKTextBlobBuilder? builder)
        {
            if (run.Length == 0)
                return 0;
            font.Size = size;
            var shaped = shaper.Shape(run, x, 0, font);

            // Only Inter is spaced out: the letters of other scripts may have to join.
            float added = 0;
            for (int i = 1; i < shaped.Points.Length; i++)
            {
                added += shaped.Clusters[i] == shaped.Clusters[i - 1] ? 0 : tracking * size;
                shaped.Points[i].X += added;
            }
            builder?.AddPositionedRun(Array.ConvertAll(shaped.Codepoints, glyph => (ushort)glyph), font, shaped.Points);
            return shaped.Width + added;
        }
    }
}

using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Ketra.Desktop;

/// <summary>Shapes lines of text in Inter, turning to the system's fonts for the scripts that it lacks.</summary>
public sealed class Typesetter : ITextMeasure, IDisposable
{
    readonly Face _inter = new(InterFont.LoadBold());
    readonly List<Face> _fallbacks = [];
    readonly HashSet<int> _missing = [];

    public float Width(ReadOnlySpan<char> line) => Shape(line.ToString(), 1, null);

    /// <summary>The glyphs of a line at a size in pixels, starting on the baseline; null if there are none.</summary>
    public SKTextBlob? Set(string line, float size, out float width)
    {
        using var builder = new SKTextBlobBuilder();
        width = Shape(line, size, builder);
        return builder.Build();
    }

    public void Dispose()
    {
        _inter.Dispose();
        _fallbacks.ForEach(face => face.Dispose());
    }

    float Shape(string line, float size, SKTextBlobBuilder? builder)
    {
        float width = 0;
        int start = 0, end = 0;
        var face = _inter;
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
        if (_inter.Has(character) || _missing.Contains(character))
            return _inter;
        if (_fallbacks.Find(face => face.Has(character)) is { } known)
            return known;
        if (SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, character) is not { } found)
        {
            _missing.Add(character);
            return _inter;
        }
        _fallbacks.Add(new Face(found));
        return _fallbacks[^1];
    }

    sealed class Face(SKTypeface typeface) : IDisposable
    {
        readonly SKShaper _shaper = new(typeface);
        readonly SKFont _font = new(typeface)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

        public bool Has(int character) => _font.ContainsGlyph(character);

        public float Shape(string run, float size, float x, SKTextBlobBuilder? builder)
        {
            if (run.Length == 0)
                return 0;
            _font.Size = size;
            var shaped = _shaper.Shape(run, x, 0, _font);
            builder?.AddPositionedRun(Array.ConvertAll(shaped.Codepoints, glyph => (ushort)glyph), _font, shaped.Points);
            return shaped.Width;
        }

        public void Dispose()
        {
            _font.Dispose();
            _shaper.Dispose();
        }
    }
}

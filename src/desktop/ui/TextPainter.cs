/*
 * Draws a UiText as layers of stamped lines. Paint settles the pixel size and stroke spread, then
 * calls PaintLines for each layer from back to front. PaintLines looks up each line in the brush's
 * atlas by text, size and spread, and Rasterise fills a miss.
 */
using SkiaSharp;

namespace Ketra.Desktop;

/// <summary>Paints text from cached white rasters of whole lines, so that one raster serves every colour.</summary>
sealed class TextPainter(Typesetter typesetter)
{
    const float CapitalHeight = 0.727f, HeavyStroke = 0.022f;

    public void Paint(in Brush brush, UiText text)
    {
        // Half-pixel steps let nearly equal sizes share rasters: 17.3 doubles to 34.6, rounds to
        // 35 and gives 17.5.
        float size = MathF.Round(text.FittedSize * brush.PixelsPerUnit * 2) / 2;
        float weight = text.Heavy ? size * HeavyStroke : 0;
        if (text.Outline > 0)
        {
            float spread = weight + text.Outline * brush.PixelsPerUnit;
            PaintLines(brush, text, size, spread, brush.Pixels(text.Drop), text.OutlineColor);
            PaintLines(brush, text, size, spread, 0, text.OutlineColor);
        }
        else if (text.Drop > 0)
        {
            PaintLines(brush, text, size, weight, brush.Pixels(text.Drop), text.OutlineColor);
        }
        PaintLines(brush, text, size, weight, 0, text.Color);
    }

    void PaintLines(in Brush brush, UiText text, float size, float spread, float drop, Color color)
    {
        var lines = text.Lines;
        float pitch = text.LineHeight * brush.PixelsPerUnit;
        // Centres the capitals, not the line box: one line of size 20 in a height of 40 has its
        // baseline at 27.27, leaving 12.73 above and below.
        float baseline = (brush.Size.Y - pitch * (lines.Count - 1) + size * CapitalHeight) / 2 + drop;
        for (int i = 0; i < lines.Count; i++)
        {
            var key = new RasterKey(lines[i].Text, size, spread);
            if (!brush.Atlas.TryGet(key, out var raster))
                raster = Rasterise(brush.Atlas, key);
            float left = (brush.Size.X - lines[i].Width * brush.PixelsPerUnit) * text.Align.Share();
            brush.Stamp(raster, Vector2.Round(new Vector2(left, baseline + i * pitch)), color);
        }
    }

    Raster Rasterise(RasterAtlas atlas, RasterKey key)
    {
        var (size, spread) = (key.Size, key.Detail);
        using var glyphs = typesetter.Set((string)key.Subject, size, out float width);
        var bounds = SKRect.Inflate(new SKRect(-size * 0.1f, -size, width + size * 0.1f, size * 0.3f), spread, spread);
        return atlas.Add(key, bounds, canvas =>
        {
            // The blank raster is still cached, so an empty line is not set again.
            if (glyphs is null)
                return;
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawText(glyphs, 0, 0, paint);
            (paint.IsStroke, paint.StrokeWidth) = (true, spread * 2);
            // A stroke straddles the glyph's edge, so only half its width reaches outwards. At
            // zero width Skia would still draw a hairline.
            if (spread > 0)
                canvas.DrawText(glyphs, 0, 0, paint);
        });
    }
}

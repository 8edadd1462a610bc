/*
 * Draws a vector sprite centred in its widget, as the largest square that fits. Paint looks in the
 * atlas for a raster of that size and on a miss has Skia draw one, layer by layer; the brush then
 * stamps it. The tint is applied at the stamp and is not part of the key, so one raster serves for
 * different tints.
 */
using SkiaSharp;

namespace Ketra.Desktop;

/// <summary>Paints vector sprites from rasters made at the size that they are shown at.</summary>
static class IconPainter
{
    // Larger sprites are soft backdrops such as rays and glows; scaling those up costs nothing to the eye.
    const float LargestRaster = 512;

    public static void Paint(in Brush brush, VectorSprite sprite, Color tint)
    {
        float side = Math.Min(brush.Size.X, brush.Size.Y);
        if (side < 1)
            return;
        // Up to 512 pixels the raster matches the size shown and the scale below is 1; a side of
        // 1024 uses the 512 raster at scale 2.
        var key = new RasterKey(sprite, Math.Min(side, LargestRaster));
        if (!brush.Atlas.TryGet(key, out var raster))
            raster = Rasterise(brush.Atlas, key);
        brush.Stamp(raster, Vector2.Round((brush.Size - new Vector2(side)) / 2), tint, side / key.Size);
    }

    static void Draw(SKCanvas canvas, VectorSprite sprite, float side)
    {
        canvas.Scale(side / VectorSprite.Side);
        // The whole outline goes down first, so that one layer's rim does not cover its neighbour.
        // A stroke straddles its path, hence twice the outline: stroke 4 with outline 3 gives 10,
        // which reaches 5 from the path instead of 2.
        if (sprite.Outline > 0)
            foreach (var layer in sprite.Layers)
                DrawLayer(canvas, new SpriteLayer(layer.Path, sprite.OutlineColor)
                {
                    Stroke = layer.Stroke + sprite.Outline * 2,
                    Filled = layer.Filled,
                });
        foreach (var layer in sprite.Layers)
            DrawLayer(canvas, layer);
    }

    static Raster Rasterise(RasterAtlas atlas, RasterKey key) =>
        atlas.Add(key, new SKRect(0, 0, key.Size, key.Size), canvas => Draw(canvas, (VectorSprite)key.Subject, key.Size));

    static void DrawLayer(SKCanvas canvas, SpriteLayer layer)
    {
        using var path = SKPath.ParseSvgPathData(layer.Path) ?? throw new FormatException($"Not a path: {layer.Path}");
        using var gradient = Gradient(layer, path.TightBounds);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            ColorF = gradient is null ? Convert(layer.Color) : SKColors.White,
            Shader = gradient,
            StrokeWidth = layer.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // Inner contours cut holes, whichever way they wind.
        path.FillType = SKPathFillType.EvenOdd;
        if (layer.Filled)
            canvas.DrawPath(path, paint);
        paint.IsStroke = true;
        // Zero has to be skipped, since Skia draws a stroke of width zero as a hairline.
        if (layer.Stroke > 0)
            canvas.DrawPath(path, paint);
    }

    static SKShader? Gradient(SpriteLayer layer, SKRect bounds)
    {
        if (layer.EndColor is not { } end)
            return null;
        SKColor[] colors = [(SKColor)Convert(layer.Color), (SKColor)Convert(end)];
        return layer.Radial
            ? SKShader.CreateRadialGradient(new(bounds.MidX, bounds.MidY), bounds.Width / 2, colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(new(0, bounds.Top), new(0, bounds.Bottom), colors, SKShaderTileMode.Clamp);
    }

    static SKColorF Convert(Color color) => new(color.R, color.G, color.B, color.A);
}

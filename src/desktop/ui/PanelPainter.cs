/*
 * Paints a panel back to front: shadow, lip, face and border, each from a white mask that is
 * tinted when drawn. Paint turns the panel's measures into whole pixels, Mask finds or draws the
 * mask for a shape, and Slices stretches it over the area while the corners keep their size. A
 * mask depends on radius and line or blur width but not on panel size or colour, so panels of one
 * style share it.
 */
using SkiaSharp;

namespace Ketra.Desktop;

/// <summary>Paints rounded panels from small cached corner masks, stretched in nine slices.</summary>
static class PanelPainter
{
    // From this many pixels on, a separate untextured draw call is cheaper than sampling the mask.
    const float PlainArea = 128 * 128;

    static readonly object Solid = new(), Ring = new(), Blurred = new();

    public static void Paint(in Brush brush, UiPanel panel)
    {
        var face = brush.Bounds;
        float lip = brush.Pixels(panel.Lip);
        // At most half the shorter side, so that corners cannot overlap: a radius of 20 on a 100
        // by 30 panel becomes 15.
        float radius = MathF.Floor(Math.Min(brush.Pixels(panel.Radius), Math.Min(face.Size.X, face.Size.Y) / 2));
        var (top, bottom) = (brush.Tint(panel.Color), brush.Tint(panel.BottomColor ?? panel.Color));
        var body = face with { Max = face.Max + new Vector2(0, lip) };

        if (panel.Shadow > 0)
        {
            float blur = Math.Max(1, brush.Pixels(panel.Shadow));
            var tint = brush.Tint(panel.ShadowColor);
            var area = body.Moved(new Vector2(0, brush.Pixels(panel.ShadowDrop))).Grown(blur);
            // Two full alphas add up to 2; a face that near to opaque hides the middle of the
            // shadow, so that slice is left out.
            Slices(brush, Mask(brush, Blurred, radius, blur), area, tint, tint, hollow: top.W + bottom.W > 1.98f);
        }
        if (lip > 0)
        {
            var tint = brush.Tint(panel.LipColor);
            // Starts two radii above the face's bottom edge, so that its upper corners lie under
            // the face: with face height 40, radius 10 and lip 6 it runs from 20 to 46.
            var strip = body with { Min = new Vector2(0, Math.Max(0, face.Max.Y - 2 * radius)) };
            Slices(brush, Mask(brush, Solid, radius, 0), strip, tint, tint, hollow: false);
        }
        if (top.W + bottom.W > 0)
            Slices(brush, Mask(brush, Solid, radius, 0), face, top, bottom, hollow: false);
        if (panel.Border > 0)
        {
            var ring = Mask(brush, Ring, radius, Math.Max(1, brush.Pixels(panel.Border)));
            var lower = brush.Tint(panel.BorderBottomColor ?? panel.BorderColor);
            Slices(brush, ring, face, brush.Tint(panel.BorderColor), lower, hollow: true);
        }
    }

    static void Slices(in Brush brush, in Raster mask, UiRect area, Vector4 top, Vector4 bottom, bool hollow)
    {
        if (area.IsEmpty)
            return;
        // The raster reaches half a pixel past its shape, and its two middle pixels are the ones to stretch.
        area = area.Grown(0.5f);
        // Half the mask less half a pixel leaves one pixel between the corners to stretch. In an
        // area too small for both, the corners shrink to half its size, though their part of the
        // mask is still read in full.
        var corner = Vector2.Min(mask.Size / 2 - new Vector2(0.5f), area.Size / 2);
        var uvCorner = mask.Uv.Size * (mask.Size / 2 - new Vector2(0.5f)) / mask.Size;
        ReadOnlySpan<Vector2> at = [area.Min, area.Min + corner, area.Max - corner, area.Max];
        ReadOnlySpan<Vector2> uv = [mask.Uv.Min, mask.Uv.Min + uvCorner, mask.Uv.Max - uvCorner, mask.Uv.Max];

        // The middle comes last, so that a plain one breaks the batch only once.
        foreach (int slice in (ReadOnlySpan<int>)[0, 1, 2, 3, 5, 6, 7, 8, 4])
        {
            if (slice == 4 && hollow)
                return;
            var (row, column) = Math.DivRem(slice, 3);
            var quad = Cell(at, row, column);
            bool plain = slice == 4 && quad.Size.X * quad.Size.Y > PlainArea;
            // Colours are taken at the quad's own edges, as shares of the area's height, so the
            // gradient runs unbroken through the three rows.
            brush.Batch.Add(plain ? QuadBatch.NoTexture : brush.Atlas.Texture, quad, Cell(uv, row, column),
                Vector4.Lerp(top, bottom, (quad.Min.Y - area.Min.Y) / area.Size.Y),
                Vector4.Lerp(top, bottom, (quad.Max.Y - area.Min.Y) / area.Size.Y));
        }
    }

    static UiRect Cell(ReadOnlySpan<Vector2> cuts, int row, int column) =>
        new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    static Raster Mask(in Brush brush, object kind, float radius, float width) =>
        brush.Atlas.TryGet(new RasterKey(kind, radius, width), out var mask)
            ? mask
            : DrawMask(brush.Atlas, kind, radius, width);

    static Raster DrawMask(RasterAtlas atlas, object kind, float radius, float width)
    {
        // Leaves two straight pixels between the corners: a solid of radius 10 has side 22. A
        // blurred shape also needs the blur's width outside it, and at least as much inside for
        // its middle to come out nearly solid.
        float side = 2 + 2 * (kind == Blurred ? width + Math.Max(radius, width) : Math.Max(radius, width));
        var shape = new SKRect(0, 0, side, side);
        return atlas.Add(new RasterKey(kind, radius, width), shape, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var blur = kind == Blurred ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width / 2.5f) : null;
            // A stroke straddles its line, so the ring's line moves in by half the width to keep
            // its outer edge on the shape's: radius 10 and width 2 give a line of radius 9.
            float inset = kind == Ring ? width / 2 : width;
            float round = kind == Ring ? Math.Max(0, radius - inset) : radius;
            (paint.MaskFilter, paint.IsStroke, paint.StrokeWidth) = (blur, kind == Ring, width);
            canvas.DrawRoundRect(SKRect.Inflate(shape, -inset, -inset), round, round, paint);
        });
    }
}

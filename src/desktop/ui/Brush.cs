namespace Ketra.Desktop;

/// <summary>How one widget is painted: in pixels from its top left corner, at the opacity that it inherits.</summary>
readonly record struct Brush(QuadBatch Batch, RasterAtlas Atlas, Vector2 Size, float PixelsPerUnit, float Opacity)
{
    public UiRect Bounds => new(Vector2.Zero, Size);

    public float Pixels(float units) => MathF.Round(units * PixelsPerUnit);

    public Vector4 Tint(Color color) => new Vector4(color.R, color.G, color.B, 1) * (color.A * Opacity);

    /// <summary>Draws a cached raster with its origin on <paramref name="at"/>.</summary>
    public void Stamp(in Raster raster, Vector2 at, Color color, float scale = 1)
    {
        var corner = at - raster.Origin * scale;
        Batch.Add(Atlas.Texture, new UiRect(corner, corner + raster.Size * scale), raster.Uv, Tint(color), Tint(color));
    }
}

using Silk.NET.OpenGL;
using SkiaSharp;

namespace Ketra.Desktop;

/// <summary>Names one cached raster: what it shows, and the sizes that it was drawn at.</summary>
readonly record struct RasterKey(object Subject, float Size, float Detail = 0);

/// <summary>Where a raster lies in the atlas, its size in pixels, and the pixel that is its origin.</summary>
readonly record struct Raster(UiRect Uv, Vector2 Size, Vector2 Origin);

/// <summary>
/// One texture that caches text, icons and panel corners on shelves, and starts afresh when it is full.
/// </summary>
sealed unsafe class RasterAtlas(GL gl, QuadBatch batch)
{
    readonly Dictionary<RasterKey, Raster> rasters = [];
    readonly List<(int Top, int Height, int Used)> shelves = [];
    int side, shelvesEnd;

    public uint Texture { get; } = gl.CreateSmoothTexture(TextureWrapMode.ClampToEdge);

    /// <summary>Makes the atlas large enough for all that one picture of this size can show.</summary>
    public void Reserve(Vector2 screen)
    {
        int side = screen.X * screen.Y > 1920 * 1200 ? 4096 : 2048;
        if (side <= this.side)
            return;
        this.side = side;
        Clear();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)side, (uint)side, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
    }

    public bool TryGet(RasterKey key, out Raster raster) => rasters.TryGetValue(key, out raster);

    /// <summary>Rasterises what <paramref name="draw"/> puts within <paramref name="bounds"/>.</summary>
    public Raster Add(RasterKey key, SKRect bounds, Action<SKCanvas> draw)
    {
        // A clear pixel all round keeps neighbours from bleeding in when a raster is scaled or turned.
        var area = SKRectI.Inflate(SKRectI.Ceiling(bounds, outwards: true), 1, 1);
        int width = Math.Min(area.Width, side), height = Math.Min(area.Height, side);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(-area.Left, -area.Top);
            draw(canvas);
        }

        var (x, y) = Place(width, height);
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height,
            PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        var (corner, size) = (new Vector2(x + 0.5f, y + 0.5f), new Vector2(width - 1, height - 1));
        var origin = new Vector2(-area.Left - 0.5f, -area.Top - 0.5f);
        return rasters[key] = new Raster(new UiRect(corner / side, (corner + size) / side), size, origin);
    }

    (int X, int Y) Place(int width, int height)
    {
        int shelfHeight = (height + 7) / 8 * 8;
        for (int i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height < height || shelf.Height > shelfHeight * 3 / 2 || shelf.Used + width > side)
                continue;
            shelves[i] = shelf with { Used = shelf.Used + width };
            return (shelf.Used, shelf.Top);
        }
        if (shelvesEnd + shelfHeight > side)
            Clear();
        shelves.Add((shelvesEnd, shelfHeight, width));
        shelvesEnd += shelfHeight;
        return (0, shelves[^1].Top);
    }

    void Clear()
    {
        // Quads that wait in the batch still point at what is about to be overwritten.
        batch.Flush();
        rasters.Clear();
        shelves.Clear();
        shelvesEnd = 0;
    }
}

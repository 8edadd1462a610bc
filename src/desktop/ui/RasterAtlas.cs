using Silk.NET.OpenGL;
using SkiaSharp;

namespace Ketra.Desktop;

/// <summary>Names one cached raster: what it shows, and the sizes that it was drawn at.</summary>
readonly record struct RasterKey(object Subject, float Size, float Detail = 0);

/// <summary>Where a raster lies in the atlas, its size in pixels, and the pixel that is its origin.</summary>
readonly record struct Raster(UiRect Uv, Vector2 Size, Vector2 Origin);

/// <summary>One texture that caches text, icons and panel corners on shelves, and starts afresh when it is full.</summary>
sealed unsafe class RasterAtlas(GL gl, QuadBatch batch) : IDisposable
{
    readonly Dictionary<RasterKey, Raster> _rasters = [];
    readonly List<(int Top, int Height, int Used)> _shelves = [];
    int _side, _shelvesEnd;

    public uint Texture { get; } = gl.GenTexture();

    /// <summary>Makes the atlas large enough for all that one picture of this size can show.</summary>
    public void Reserve(Vector2 screen)
    {
        int side = screen.X * screen.Y > 1920 * 1200 ? 4096 : 2048;
        if (side <= _side)
            return;
        _side = side;
        Clear();
        UiTexture.Allocate(gl, Texture, side, side);
    }

    public bool TryGet(RasterKey key, out Raster raster) => _rasters.TryGetValue(key, out raster);

    /// <summary>Rasterises what <paramref name="draw"/> puts within <paramref name="bounds"/>.</summary>
    public Raster Add(RasterKey key, SKRect bounds, Action<SKCanvas> draw)
    {
        // A clear pixel all round keeps neighbours from bleeding in when a raster is scaled or turned.
        var area = SKRectI.Inflate(SKRectI.Ceiling(bounds, outwards: true), 1, 1);
        int width = Math.Min(area.Width, _side), height = Math.Min(area.Height, _side);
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
        return _rasters[key] = new Raster(new UiRect(corner / _side, (corner + size) / _side), size, origin);
    }

    public void Dispose() => gl.DeleteTexture(Texture);

    (int X, int Y) Place(int width, int height)
    {
        int shelfHeight = (height + 7) / 8 * 8;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height < height || shelf.Height > shelfHeight * 3 / 2 || shelf.Used + width > _side)
                continue;
            _shelves[i] = shelf with { Used = shelf.Used + width };
            return (shelf.Used, shelf.Top);
        }
        if (_shelvesEnd + shelfHeight > _side)
            Clear();
        _shelves.Add((_shelvesEnd, shelfHeight, width));
        _shelvesEnd += shelfHeight;
        return (0, _shelves[^1].Top);
    }

    void Clear()
    {
        // Quads that wait in the batch still point at what is about to be overwritten.
        batch.Flush();
        _rasters.Clear();
        _shelves.Clear();
        _shelvesEnd = 0;
    }
}

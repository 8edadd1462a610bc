/*
 * Converts between the game's textures and PNG bytes through Skia, with one pixel layout for both
 * ways. Input that cannot be converted ends in an InvalidDataException.
 */
using SkiaSharp;

namespace Ketra.Desktop;

/// <summary>Reads and writes PNG files for the game.</summary>
public sealed class PngCodec : IPngCodec
{
    public byte[] Encode(Texture2D texture)
    {
        // Skia returns null instead of throwing when there are too few pixels for the size.
        using var image = SKImage.FromPixelCopy(Layout(texture.Width, texture.Height), texture.Pixels)
            ?? throw new InvalidDataException("The pixels do not fill the picture.");
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public Texture2D Decode(byte[] png, int width, int height)
    {
        // An empty array skips the decoder and fails like unreadable data.
        using var image = (png.Length > 0 ? SKImage.FromEncodedData(png) : null)
            ?? throw new InvalidDataException("The data is no picture.");
        using var scaled = new SKBitmap(Layout(width, height));
        using var pixels = scaled.PeekPixels();
        // Scales to the size asked for, whatever the picture's own, writing through the pixel view
        // into the bitmap's memory.
        return image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear))
            ? new Texture2D(width, height, scaled.Bytes)
            : throw new InvalidDataException("The picture is damaged.");
    }

    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}

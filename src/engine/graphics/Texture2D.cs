namespace Ketra.Engine;

/// <summary>A picture as rows of pixels from the top, each four bytes: red, green, blue and straight alpha.</summary>
public sealed record Texture2D(int Width, int Height, byte[] Pixels);

/// <summary>The host's reader and writer of PNG files.</summary>
public interface IPngCodec
{
    byte[] Encode(Texture2D texture);

    /// <summary>Scales the picture to the given size; throws <see cref="InvalidDataException"/> when it is none.</summary>
    Texture2D Decode(byte[] png, int width, int height);
}

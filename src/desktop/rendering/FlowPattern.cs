/*
 * Scatters one seed in each cell of a grid, turns each texel's distances to nearby seeds into red
 * and a sum of periodic waves into green, and uploads the result as a repeating texture whose
 * opposite borders match.
 */
using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>The tiling texture of lava and sea: red is the distance from a net of cracks, green a slow swell.</summary>
internal static class FlowPattern
{
    const int Size = 192, Cells = 7;

    public static uint Create(GL gl)
    {
        var random = new Random(5);
        var seeds = new Vector2[Cells * Cells];
        foreach (ref var seed in seeds.AsSpan())
            seed = new Vector2(0.1f) + 0.8f * new Vector2(random.NextSingle(), random.NextSingle());

        var pixels = new byte[Size * Size * 2];
        for (int i = 0; i < Size * Size; i++)
        {
            var at = new Vector2(i % Size, i / Size) / Size;
            // Each coordinate enters the waves by an even multiple of pi, so they repeat after one
            // tile. Their sum lies between -3 and 3, which the division by 6 below fits into a
            // byte.
            float swell = float.SinPi(2 * at.X + float.SinPi(4 * at.Y) * 0.4f) + float.SinPi(4 * (at.X + at.Y))
                + float.CosPi(2 * at.Y - 6 * at.X + float.SinPi(2 * at.Y) * 0.5f);
            pixels[2 * i] = (byte)(255 * Math.Clamp(CrackDistance(at * Cells, seeds) * 1.6f, 0, 1));
            pixels[2 * i + 1] = (byte)(255 * (0.5f + swell / 6));
        }

        uint texture = gl.CreateSmoothTexture(TextureWrapMode.Repeat);
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.RG8, Size, Size, 0, PixelFormat.RG,
            PixelType.UnsignedByte, pixels);
        return texture;
    }

    /// <summary>How much the nearest seed outweighs all others, which gives plates with rounded corners.</summary>
    static float CrackDistance(Vector2 point, Vector2[] seeds)
    {
        const float sharpness = 9;
        float nearest = 0, total = 0;
        for (int i = 0; i < 9; i++)
        {
            int x = (int)point.X + i % 3 - 1, y = (int)point.Y + i / 3 - 1;
            // The index wraps, so cell -1 reads the seed of cell 6, but the position keeps the
            // unwrapped cell and distances hold across the border.
            var seed = new Vector2(x, y) + seeds[(y + Cells) % Cells * Cells + (x + Cells) % Cells];
            float weight = MathF.Exp(-sharpness * Vector2.Distance(seed, point));
            (nearest, total) = (MathF.Max(nearest, weight), total + weight);
        }
        // Midway between two seeds the ratio is 1, which leaves 0.03; where three meet it is 1/2,
        // which gives about -0.05 and is clamped to 0 by the caller.
        return MathF.Log(nearest / MathF.Max(total - nearest, 1e-9f)) / sharpness + 0.03f;
    }
}

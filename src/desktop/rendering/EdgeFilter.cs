using System.Runtime.CompilerServices;

namespace Ketra.Desktop;

/// <summary>
/// Smooths a picture's jagged edges by blurring along them but never across. Where the processor does the drawing,
/// this takes a small part of the time of a shader that does the same.
/// </summary>
public static unsafe class EdgeFilter
{
    /// <summary>How many pixels the filter looks to each side.</summary>
    public const int Reach = 2;

    // A difference in brightness, which goes from 0 to 1020.
    const int FaintestEdge = 24;

    /// <summary>Fills one row; those within reach of the picture's border are copied as they are.</summary>
    /// <param name="picture">Rows of pixels, each a byte a channel with green in the second.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SmoothRow(ReadOnlySpan<uint> picture, int y, Span<uint> row)
    {
        int width = row.Length, last = width - Reach - Vector<uint>.Count;
        picture.Slice(y * width, width).CopyTo(row);
        if (y < Reach || y >= picture.Length / width - Reach || last < Reach)
            return;
        fixed (uint* source = picture[(y * width)..], target = row)
        {
            for (int x = Reach; x < last; x += Vector<uint>.Count)
                Smooth(source + x, width, target + x);
            Smooth(source + last, width, target + last);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Smooth(uint* at, int width, uint* target)
    {
        Vector<uint> aboveLeft = Vector.Load(at - width - 1), aboveRight = Vector.Load(at - width + 1);
        Vector<uint> belowLeft = Vector.Load(at + width - 1), belowRight = Vector.Load(at + width + 1);
        var falling = Brightness(aboveLeft) - Brightness(belowRight);
        var rising = Brightness(belowLeft) - Brightness(aboveRight);
        var isEdge = Vector.GreaterThan(Vector.Abs(falling) + Vector.Abs(rising), new Vector<int>(FaintestEdge));
        if (isEdge == Vector<int>.Zero)
            return;

        var across = Vector.Abs(falling + rising);
        var down = Vector.Abs(falling - rising);
        Vector<uint> centre = Vector.Load(at), level = Mean(at, 1), upright = Mean(at, width);
        var along = Select(Vector.GreaterThan(down, across << 1), Mean(level, Mean(at, 2)),
            Select(Vector.GreaterThan(across, down << 1), Mean(upright, Mean(at, 2 * width)), Mean(level, upright)));
        Select(isEdge, Mean(centre, along), centre).Store(target);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector<int> Brightness(Vector<uint> pixels)
    {
        var channel = new Vector<uint>(0xFF);
        return (Vector<int>)((pixels & channel) + (pixels >> 7 & channel << 1) + (pixels >> 16 & channel));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector<uint> Mean(uint* at, int aside) => Mean(Vector.Load(at - aside), Vector.Load(at + aside));

    // All four channels at once, with no carry from one into the next.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector<uint> Mean(Vector<uint> a, Vector<uint> b) => (a & b) + ((a ^ b) >> 1 & new Vector<uint>(0x7F7F7F7F));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector<uint> Select(Vector<int> where, Vector<uint> then, Vector<uint> otherwise) =>
        Vector.ConditionalSelect((Vector<uint>)where, then, otherwise);
}

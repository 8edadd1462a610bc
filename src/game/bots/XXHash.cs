/*
 * Mixes a seed and one number into a repeatable hash, which BotController uses for its seed and
 * random directions. The sums rely on uint wrapping round, so they must stay unchecked. GetInt
 * needs a max above zero, as zero would divide by zero.
 */
namespace Ketra.Game.Bots;

/// <summary>The 32-bit xxHash of a single number.</summary>
public sealed class XXHash(int seed)
{
    const uint PRIME32_2 = 2246822519;
    const uint PRIME32_3 = 3266489917;
    const uint PRIME32_4 = 668265263;
    const uint PRIME32_5 = 374761393;

    public uint GetHash(int buf) => GetHash(seed, buf);

    public static uint GetHash(int seed, int buf)
    {
        var hash = (uint)seed + PRIME32_5 + sizeof(int) + (uint)buf * PRIME32_3;
        hash = RotateLeft(hash, 17) * PRIME32_4;
        // The shift binds tighter than the xor, so this folds the high bits into the low ones
        // before multiplying.
        hash = (hash ^ hash >> 15) * PRIME32_2;
        hash = (hash ^ hash >> 13) * PRIME32_3;
        return hash ^ hash >> 16;
    }

    /// <summary>A number from 0 up to but not including <paramref name="max"/>.</summary>
    public static int GetInt(int seed, int buf, int max) => (int)(GetHash(seed, buf) % (uint)max);

    static uint RotateLeft(uint value, int count) => BitOperations.RotateLeft(value, count);
}

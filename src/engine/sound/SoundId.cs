using System.Text;

namespace Ketra.Engine;

/// <summary>Forms the identifiers by which events, parameters and busses are addressed.</summary>
public static class SoundId
{
    const uint OffsetBasis = 0x811C9DC5;
    const uint Prime = 0x01000193;

    /// <summary>The 32-bit FNV-1 hash of the lower-cased name.</summary>
    public static uint Of(string name)
    {
        var hash = OffsetBasis;
        foreach (var b in Encoding.UTF8.GetBytes(name.ToLowerInvariant()))
            hash = unchecked(hash * Prime) ^ b;
        return hash;
    }
}

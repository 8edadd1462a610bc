/*
 * Packs layer numbers into the bits of one int, by which the physics queries filter colliders.
 */
namespace Ketra.Engine;

/// <summary>A set of physics layers, one bit for each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        // Shifts use the count's low five bits, so 32 would set bit 0.
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public bool Contains(int layer) => (Bits >> layer & 1) != 0;
}

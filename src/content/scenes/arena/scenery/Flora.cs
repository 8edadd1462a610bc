/*
 * Builds the plants and floor litter of the arenas as meshes, each modelled around its own origin
 * with the floor at height 0. Kinds with fixed colours are built once as static fields, while the
 * methods build a new mesh on each call from the colours passed in. ArenaPalette picks from both
 * for its two palettes and keeps the results, so whoever places a plant places one of those
 * finished meshes.
 */
namespace Ketra.Content;

/// <summary>What grows around the arenas and lies about on their floors.</summary>
static class Flora
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so these must stay above Fir,
    /// which reads them while it is built.
    /// </summary>
    static readonly Color Snow = Color.Hex(0xF4F9FF), Needles = Color.Hex(0x2FA596), DeepNeedles = Color.Hex(0x1B6478);

    /// <summary>
    /// The spots start 0.3 from the origin and are stretched to 0.324 across and 0.246 up, just
    /// outside the cap's 0.32 and 0.24, so that the cap does not swallow them.
    /// </summary>
    public static readonly Mesh Toadstool = new MeshBuilder()
        .Cone(0.13f, 0.36f, Theme.Cream, 0.09f, sides: 6).At(0, 0.18f, 0)
        .Dome(0.32f, Theme.Coral, sides: 8).Scaled(1, 0.75f, 1).At(0, 0.3f, 0)
        .Disc(0.06f, Theme.Cream, sides: 5).At(0, 0.3f, 0).Turned(42, 0, 0).Scaled(1.08f, 0.82f, 1.08f).At(0, 0.3f, 0)
        .Around(5)
        .Build();

    /// <summary>
    /// The tiers overlap so that no gap shows: the lowest spans heights 0.275 to 1.025, the next
    /// 0.85 to 1.45 and the tip 1.325 to 1.875.
    /// </summary>
    public static readonly Mesh Fir = new MeshBuilder()
        .Cylinder(0.1f, 0.4f, Tones.Wood.Lip, sides: 5).At(0, 0.2f, 0)
        .Cone(0.62f, 0.75f, Needles, 0.22f, sides: 8).FadedDown(DeepNeedles).At(0, 0.65f, 0)
        .Cone(0.48f, 0.6f, Snow, 0.14f, sides: 8).FadedDown(Needles).At(0, 1.15f, 0)
        .Cone(0.32f, 0.55f, Snow, sides: 8).At(0, 1.6f, 0)
        .Build();

    public static readonly Mesh Drift = new MeshBuilder()
        .Disc(0.15f, Color.Hex(0xD6EDFB), sides: 8).Scaled(1.3f, 1, 1)
        .Disc(0.08f, Color.Hex(0xD6EDFB), sides: 6).At(0.2f, 0, 0.12f)
        .Build();

    /// <summary>
    /// Each strip is first moved by half its length, 0.15 for the one of 0.3, so that it turns
    /// about its end and all three meet at the origin.
    /// </summary>
    public static readonly Mesh Crack = new MeshBuilder()
        .Plane(0.3f, 0.03f, Color.Hex(0x8ABCE2)).At(0.15f, 0, 0)
        .Plane(0.2f, 0.03f, Color.Hex(0x8ABCE2)).At(0.1f, 0, 0).Turned(0, 140, 0)
        .Plane(0.14f, 0.025f, Color.Hex(0x8ABCE2)).At(0.07f, 0, 0).Turned(0, -110, 0)
        .Build();

    public static Mesh Tree(uint leaves, uint shade) => new MeshBuilder()
        .Cone(0.16f, 0.8f, Tones.Wood.Bottom, 0.1f, sides: 6).At(0, 0.4f, 0)
        .Sphere(0.58f, Color.Hex(leaves), sides: 9).FadedDown(Color.Hex(shade)).At(0, 1.2f, 0)
        .Sphere(0.36f, Color.Hex(leaves), sides: 7).FadedDown(Color.Hex(shade)).At(0.42f, 0.9f, -0.12f).Mirrored()
        .Build();

    public static Mesh Bush(uint color) => new MeshBuilder()
        .Dome(0.38f, Color.Hex(color), sides: 8)
        .Dome(0.26f, Color.Hex(color).Darker(0.08f), sides: 7).At(0.3f, 0, -0.15f)
        .Build();

    public static Mesh Crystals(uint tip, uint root)
    {
        var shard = new MeshBuilder()
            .Lathe([new(0.13f, 0), new(0.2f, 0.8f), new(0, 1.1f)], Color.Hex(tip), sides: 5)
            .FadedDown(Color.Hex(root)).Faceted().Build();
        // Only the second, smaller shard is leant over and repeated, which leaves one upright
        // shard with three around it.
        return new MeshBuilder().Add(shard).Add(shard).Scaled(0.62f).Turned(32, 0, 0).At(0, 0, 0.1f).Around(3).Build();
    }

    /// <summary>Painted flat, so that the lava covers it.</summary>
    public static Mesh Tuft(uint color)
    {
        // The stretched disc is 0.098 long to either side of its middle, so moving it by 0.09 puts
        // one end at the root of the tuft.
        var blade = new MeshBuilder().Disc(0.035f, Color.Hex(color), sides: 4).Scaled(1, 1, 2.8f).At(0, 0, 0.09f).Build();
        return new MeshBuilder().Add(blade).Add(blade).Scaled(0.8f).Turned(0, 38, 0).Mirrored().Build();
    }

    /// <summary>
    /// The yellow eye lies 0.005 above the petals, as two flat faces at one height would flicker.
    /// </summary>
    public static Mesh Daisies(uint petals) => new MeshBuilder()
        .Disc(0.06f, Color.Hex(petals), sides: 6)
        .Disc(0.025f, Theme.Amber, sides: 4).At(0, 0.005f, 0)
        .Disc(0.04f, Color.Hex(petals), sides: 5).At(0.14f, 0, 0.08f)
        .Build();
}

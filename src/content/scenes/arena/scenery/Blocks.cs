namespace Ketra.Content;

/// <summary>The stones and crates that arenas are built of, each filling one cell and standing on height 0.</summary>
static class Blocks
{
    const float CrateSide = 0.88f, CrateHeight = 0.7f;

    public static Mesh Stone(Tone tone, Color? cover = null)
    {
        var stone = new MeshBuilder()
            .Add(Pillar(0.96f, 0.66f, 0.09f, Color.Lerp(tone.Bottom, tone.Top, 0.35f))).FadedDown(tone.Lip)
            .Add(Slab(0.72f, 0.07f, tone.Top)).At(0, 0.66f, 0);
        if (cover is { } patch)
        {
            stone.Dome(0.24f, patch, sides: 7).Scaled(1.1f, 0.3f, 1).At(-0.14f, 0.72f, 0.13f)
                .Dome(0.14f, patch, sides: 6).Scaled(1, 0.4f, 1).At(0.12f, 0.72f, 0.2f);
        }
        return stone.Build();
    }

    /// <summary>A piece of the outer wall, with a battlement on top or without.</summary>
    public static Mesh Rampart(Tone tone, Color? battlement = null)
    {
        var wall = new MeshBuilder().Add(Pillar(1, 0.6f, 0.06f, tone.Bottom)).FadedDown(tone.Lip);
        if (battlement is { } top)
            wall.Add(Slab(0.78f, 0.2f, tone.Top)).At(0, 0.6f, 0).Add(Slab(0.56f, 0.04f, top)).At(0, 0.8f, 0);
        return wall.Build();
    }

    public static Mesh Tower(Tone tone) => new MeshBuilder()
        .Cone(0.66f, 1.1f, tone.Top, 0.56f, sides: 8).FadedDown(tone.Lip).Faceted().At(0, 0.55f, 0)
        .Cone(0.3f, 0.24f, Tones.Indigo.Top, 0.46f, sides: 8).Faceted().At(0, 1.22f, 0)
        .Disc(0.38f, Tones.Yellow.Top, Tones.Amber.Bottom, sides: 8).Glowing().At(0, 1.35f, 0)
        .Build();

    public static Mesh Crate(Tone tone)
    {
        // Planks are painted on rather than built: there are well over a hundred crates in view.
        var face = new MeshBuilder()
            .Plane(0.64f, 0.64f, tone.Lip)
            .Plane(0.18f, 0.6f, tone.Bottom).At(-0.21f, 0.004f, 0).Repeated(3, new(0.21f, 0, 0))
            .Plane(0.8f, 0.17f, Color.Lerp(tone.Lip, tone.Bottom, 0.3f)).Turned(0, -45, 0).At(0, 0.008f, 0)
            .Plane(0.88f, 0.12f, tone.Top).Turned(0, -45, 0).At(0, 0.012f, 0)
            .Build();
        var side = new MeshBuilder()
            .Add(face).Scaled(1, 1, 0.74f).Turned(-90, 0, 0).At(0, CrateHeight / 2, -CrateSide / 2 - 0.004f).Build();
        return new MeshBuilder()
            .Add(Pillar(CrateSide, CrateHeight, 0.05f, tone.Top)).FadedDown(Color.Lerp(tone.Top, tone.Bottom, 0.7f))
            .Add(face).At(0, CrateHeight + 0.004f, 0)
            .Add(side)
            .Add(side).Turned(0, 90, 0).Mirrored()
            .Build();
    }

    /// <summary>A bevelled block that stands on the floor, and so does without an underside.</summary>
    static Mesh Pillar(float side, float height, float bevel, Color color) => new MeshBuilder()
        .Box(side, height + bevel, side, color, bevel).At(0, (height - bevel) / 2, 0).CutBelow(0.001f).Build();

    /// <summary>A square plate with sloping sides and no underside.</summary>
    static Mesh Slab(float side, float height, Color color)
    {
        float corner = side / MathF.Sqrt(2);
        return new MeshBuilder()
            .Lathe([new(corner, 0), new(corner - 0.07f, height), new(0, height)], color, sides: 4)
            .Faceted().Turned(0, 45, 0).Build();
    }
}

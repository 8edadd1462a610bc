/*
 * Builds the fixed surroundings of an arena. The constructor raises three rings of basalt columns
 * around the ground, then islets and volcanoes, and collects them in two Patchworks that it merges
 * at the end; Build only wraps those patches and the sea into a scene object. Rocks and plants are
 * collected apart because the rocks are drawn without casting shadows. Everything random is drawn
 * from one source with a constant seed, so an added, removed or reordered draw changes all the
 * scenery raised after it.
 */
namespace Ketra.Content;

/// <summary>The volcanic rock that holds an arena and its moat of lava, and the sea around it.</summary>
sealed class Island
{
    /// <summary>How far the lava reaches beyond the largest board.</summary>
    public const float Moat = 1.2f;

    /// <summary>
    /// The pitch is less than the 1.07 that a column measures across its flats just below the
    /// bevel, so neighbours in a row overlap however they are turned.
    /// </summary>
    const float SeaLevel = -1.5f, ColumnPitch = 0.95f, SeaReach = 90;

    /// <summary>
    /// With Half this gives ground from -0.5 to 24.5 in x and from -0.5 to 22.5 in z: 25 by 23
    /// cells, centred on whole numbers.
    /// </summary>
    public static readonly Vector3 Center = new(12, 0, 11);

    /// <summary>Half the size of the ground inside the moat.</summary>
    public static readonly Vector2 Half = new(12.5f, 11.5f);

    static readonly Tone Basalt = new(0x594C96, 0x3E3378, 0x1D1748);
    static readonly Color Ember = Color.Hex(0xFF7A26);

    public static readonly Material Water = Material.Sea with
    {
        Color = Color.Hex(0x1A1A5C),
        Accent = Color.Hex(0x4458C4),
        PatternSize = 16,
    };

    // A frame rather than one sheet, so that nothing is drawn under the arena.
    static readonly Mesh Sea = new MeshBuilder()
        .Plane(SeaReach, 2 * Half.Y, Color.White).At(Half.X + SeaReach / 2, 0, 0).Mirrored()
        .Plane(2 * (Half.X + SeaReach), SeaReach, Color.White).At(0, 0, Half.Y + SeaReach / 2).Around(2)
        .Build();

    /// <summary>
    /// The outline climbs to the rim at 2.7 and dips back inside to 2.4, and the glowing disc at
    /// 2.58 is wide enough to cut into that inner wall. The two rods of the lava stream share an
    /// end point and the ember colour there, so that they read as one.
    /// </summary>
    static readonly Mesh Volcano = new MeshBuilder()
        .Lathe([new(2.6f, 0), new(1.6f, 1.1f), new(0.85f, 2.7f), new(0.6f, 2.7f), new(0.5f, 2.4f)], Basalt.Top, sides: 9)
        .FadedDown(Basalt.Lip).Faceted()
        .Disc(0.62f, Tones.Yellow.Top, Ember, sides: 9).Glowing().At(0, 2.58f, 0)
        .Rod(new(0.1f, 2.62f, -0.76f), new(0.25f, 1.15f, -1.46f), 0.13f, Tones.Amber.Top, sides: 5).FadedDown(Ember)
        .Glowing()
        .Rod(new(0.25f, 1.15f, -1.46f), new(0.1f, 0.1f, -2.35f), 0.13f, Ember, sides: 5).FadedDown(Tones.Coral.Lip)
        .Glowing()
        .Build();

    static readonly Vector3[] Volcanoes = [new(-7, 0, 19), new(31.5f, 0, 6), new(4, 0, 30), new(21, 0, 31), new(-8, 0, 1)];

    /// <summary>
    /// Only x and z count here, since Islet sets the heights itself.
    /// </summary>
    static readonly Vector3[] Islets =
    [
        new(-6, 0, 9), new(30, 0, 15), new(31, 0, 24), new(13, 0, 28.5f), new(-4, 0, 27), new(5, 0, -5.5f),
        new(19, 0, -6), new(29, 0, -3), new(-14, 0, 12), new(38, 0, 12),
    ];

    readonly RandomSource chance = new(11);
    readonly Patchwork rocks = new(), plants = new();
    readonly ArenaPalette palette;
    readonly Mesh bare, scorched, covered;
    readonly Mesh[] rockPatches, plantPatches;

    public Island(ArenaPalette palette)
    {
        // Must be set before anything is raised, because Islet and Plant choose their plants from
        // it.
        this.palette = palette;
        (bare, scorched) =
            (Column(Basalt.Top, Basalt.Bottom), Column(Basalt.Bottom, Color.Lerp(Ember, Basalt.Bottom, 0.35f)));
        covered = Column(palette.Cover, Basalt.Top);

        // The rings lie 1.4, 2.25 and 3.1 beyond the ground, close enough to overlap. The
        // innermost is scorched and stands at 0.14 or higher, above the lava at about 0.04.
        RaiseShore(Moat + 0.2f, at => rocks.Add(scorched, at with { Y = chance.Range(0.14f, 0.4f) }, chance.Range(0, 60f)));
        RaiseShore(Moat + 1.05f, at => Ledge(at with { Y = chance.Range(-0.25f, 0.3f) }));
        RaiseShore(Moat + 1.9f, Reef);
        foreach (var at in Islets)
            Islet(at);
        foreach (var at in Volcanoes)
            rocks.Add(Volcano, at with { Y = SeaLevel }, chance.Range(-25f, 25f), chance.Range(0.9f, 1.15f));
        (rockPatches, plantPatches) = (rocks.Build(), plants.Build());
    }

    public SceneObject Build() =>
        Obj("Island", [
            Obj("Sea", new MeshRenderer(Sea, Water)).At(Center with { Y = SeaLevel }),
            .. rockPatches.Select(patch => new MeshRenderer(patch) { CastsShadow = false }),
            .. plantPatches.Select(patch => new MeshRenderer(patch)),
        ]);

    /// <summary>
    /// The top is at height 0 and the foot at -2.2, so even a column raised to 0.4 ends at -1.8,
    /// below the sea at -1.5. Colours go by height: the top, then the edge down to -1, then dark
    /// rock.
    /// </summary>
    static Mesh Column(Color top, Color edge) => new MeshBuilder()
        .Lathe([new(0.64f, -2.2f), new(0.62f, -0.12f), new(0.5f, 0), new(0, 0)], top, sides: 6)
        .Painted(point => point.Y > -0.01f ? top : point.Y > -1 ? edge : Basalt.Lip).Faceted()
        .Build();

    /// <summary>
    /// Calls raise with points at height 0 along a rectangle that lies the given distance outside
    /// the ground; the callback chooses the real height.
    /// </summary>
    void RaiseShore(float distance, Action<Vector3> raise)
    {
        var half = Half + new Vector2(distance);
        // Each pass walks one long and one short side, and the second pass mirrors them through
        // the centre. A side starts on a corner and stops short of the next, where the following
        // side starts, so no corner gets two columns.
        foreach (int side in (int[])[-1, 1])
        {
            for (float x = -half.X; x < half.X; x += ColumnPitch)
                raise(Center + side * new Vector3(x, 0, half.Y + chance.Range(-0.1f, 0.1f)));
            for (float z = -half.Y; z < half.Y; z += ColumnPitch)
                raise(Center + side * new Vector3(half.X + chance.Range(-0.1f, 0.1f), 0, -z));
        }
    }

    void Ledge(Vector3 at)
    {
        // The sine makes the cover come in stretches and the random part frays their ends: above
        // -0.05 a column is covered whatever is drawn, below -0.85 it is bare.
        bool isCovered = MathF.Sin(at.X * 0.9f + at.Z * 0.7f) + chance.Range(-0.4f, 0.4f) > -0.45f;
        rocks.Add(isCovered ? covered : bare, at, chance.Range(0, 60f));
        if (isCovered && chance.Value < 0.5f)
            Plant(at);
    }

    void Reef(Vector3 at)
    {
        // About four in ten places stay empty. The height passed in is replaced by one that keeps
        // the top at least 0.15 above the sea.
        if (chance.Value < 0.6f)
            rocks.Add(bare, at with { Y = chance.Range(SeaLevel + 0.15f, -0.5f) }, chance.Range(0, 60f),
                chance.Range(0.7f, 1));
    }

    void Islet(Vector3 middle)
    {
        rocks.Add(covered, middle with { Y = -0.4f }, scale: 1.5f);
        // The upper bound is exclusive, so this takes one of the first two plants, the tallest of
        // the palette.
        plants.Add(palette.Plants[chance.Range(0, 2)], middle with { Y = -0.4f }, scale: 1.2f);
        for (int i = 0; i < 6; i++)
            Reef(middle + Vector3.Transform(new Vector3(1.2f, 0, 0), Rotations.Euler(0, 60 * i, 0)));
    }

    void Plant(Vector3 at) =>
        plants.Add(palette.Plants[chance.Range(0, palette.Plants.Length)], at, chance.Range(-40f, 40f),
            chance.Range(0.75f, 1.05f));
}

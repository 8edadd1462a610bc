/*
 * Builds one cell of an explosion from a bomb's name. Looks holds the flame frames and debris
 * style of each bomb, prepared once and shared by the cells. Flicker makes the frames by sampling
 * a Blazes outline at evenly spaced phases, and Debris fills in the particle settings. Build joins
 * tile, blaze and debris under one animator, which swaps the blaze's mesh to make it flicker and
 * shrinks blaze and tile away by the end.
 */
using static Ketra.Content.Paints;

namespace Ketra.Content;

/// <summary>One cell of each bomb's explosion: a blaze on a red-hot tile, which plays whenever it is switched on.</summary>
public static class FlameModels
{
    /// <summary>
    /// Sets the length of the "Burn" motion and, times 0.95, the lifetime of the debris, so the
    /// pieces are gone before the motion ends.
    /// </summary>
    public const float Seconds = 0.5f;

    /// <summary>
    /// The phases are frame / FrameCount, so 3 gives 0, 1/3 and 2/3. Phase 1 is left out because it
    /// would nearly repeat phase 0.
    /// </summary>
    const int FrameCount = 3;

    static readonly Material Billboard = Material.Unlit with { FacesCamera = true };

    static readonly Color WhiteHot = Color.Hex(0xFFFBD6);

    /// <summary>
    /// A disc of four sides is a square whose corners lie 0.707 from the middle, so its sides are 1
    /// long and fill one cell. Turning it by 45 degrees lines it up with the axes, and 0.03 lifts
    /// it off the floor.
    /// </summary>
    static readonly Mesh Tile = new MeshBuilder()
        .Disc(0.707f, Yellow, Color.Hex(0xFF6A1F), sides: 4).Turned(0, 45, 0).At(0, 0.03f, 0).Build();

    /// <summary>
    /// The debris meshes are modelled in Snow because their colours come from the particle style.
    /// </summary>
    static readonly Mesh Leaf = new MeshBuilder().Drop(0.35f, 1.2f, Snow, 4).Scaled(1, 1, 0.2f).Build();
    static readonly Mesh Blot = new MeshBuilder().Sphere(0.5f, Snow, 5).Build();
    static readonly Mesh Cog = new MeshBuilder().Extrude(Outlines.Star(5, 0.6f, 0.4f), 0, Snow).Build();
    static readonly Mesh Twinkle = new MeshBuilder().Extrude(Outlines.Star(4, 0.8f, 0.25f), 0, Snow).Build();
    static readonly Mesh Confetti = new MeshBuilder().Box(1, 0.6f, 0.08f, Snow).Build();

    /// <summary>
    /// Must stay below the meshes and WhiteHot, since static fields are set in the order written
    /// and these entries read them. Unlike the bombs' shells, the frames of all six looks are built
    /// together when the class is first initialised.
    /// </summary>
    static readonly Dictionary<string, (Mesh[] Frames, ParticleStyle Debris)> Looks = new()
    {
        ["Classic"] = (Flicker(Blazes.Fire, Color.Hex(0xE82C1E), Orange, Yellow), Debris(Shapes.Cube, 0.1f, Yellow, Amber)),
        ["Acorn"] = (Flicker(Blazes.Thistle, Color.Hex(0xB8300F), Amber, Color.Hex(0xE6F04A)),
            Debris(Leaf, 0.24f, Lime, Green)),
        ["Clock"] = (Flicker(Blazes.Shock, Color.Hex(0x2338C8), Sky, Cyan), Debris(Cog, 0.22f, Yellow, Steel)),
        ["Ink"] = (Flicker(Blazes.Splat, Ink, Color.Hex(0x7A35F0), Pink), Debris(Blot, 0.2f, Ink, Navy)),
        ["Mirrorball"] = (Flicker(Blazes.Flare, Color.Hex(0xA0129E), Pink, Cyan), Debris(Twinkle, 0.24f, Snow, Cyan)),
        ["Gift"] = (Flicker(Blazes.Pop, Color.Hex(0xA8123F), Red, Amber), Debris(Confetti, 0.2f, Rainbow)),
    };

    public static SceneObject Build(string name)
    {
        // Throws KeyNotFoundException for an unknown name. In the motion below, time * 9 % 3 runs
        // through the three frames three times, about 0.056 seconds each; at time 1 it wraps to
        // frame 0, so the index stays in range. The blaze begins to shrink at half time and the
        // tile at three quarters, narrowing in x and z only.
        var (frames, debris) = Looks[name];
        return Obj(name,
            Obj("Tile", new MeshRenderer(Tile, Material.Unlit)).As(out var tile),
            Obj("Blaze", new MeshRenderer(frames[0], Billboard).As(out var fire)).At(0, 0.4f, -0.1f).As(out var blaze),
            Obj("Debris", new ParticleSystem(debris)).At(0, 0.5f, 0),
            new Animator(Motion.Once("Burn", Seconds)
                .Drive(time => fire.Mesh = frames[(int)(time * 9) % frames.Length], Ease.Linear)
                .Drive(flash => fire.Flash = flash, Ease.Linear.Between(0, 0.14f).Inverted())
                .Scale(blaze, 0.55f, Ease.OutBack.Between(0, 0.2f).Inverted())
                .Scale(blaze, 0, Ease.In.Between(0.5f, 1))
                .Move(blaze, new(0, 0.3f, 0), Ease.In)
                .Scale(tile, new Vector3(0, 1, 0), Ease.In.Between(0.75f, 1))));
    }

    /// <summary>Frames of one outline in layers that grow smaller and hotter towards the camera.</summary>
    static Mesh[] Flicker(Func<float, Vector2[]> outline, Color edge, Color body, Color core) =>
    [
        .. from frame in Enumerable.Range(0, FrameCount)
           let shape = outline((float)frame / FrameCount)
           select new MeshBuilder()
               .Cutout(shape, edge)
               .Cutout(shape, body).FadedDown(Color.Lerp(body, core, 0.4f)).Scaled(0.86f).At(0, -0.02f, -0.02f)
               .Cutout(shape, core).FadedDown(core.Lighter(0.4f)).Scaled(0.6f).At(0, -0.04f, -0.04f)
               .Cutout(shape, WhiteHot).Scaled(0.33f).At(0, -0.06f, -0.06f)
               .Build()
    ];

    /// <summary>
    /// Sizes range from 70 to 100 percent of the given one, so 0.24 gives 0.168 to 0.24.
    /// MaxParticles equals Burst, leaving room for a single burst at a time.
    /// </summary>
    static ParticleStyle Debris(Mesh mesh, float size, params Color[] colors) => new()
    {
        Mesh = mesh,
        Colors = colors,
        Size = (size * 0.7f, size),
        Burst = 2,
        MaxParticles = 2,
        Area = new(0.5f, 0.2f, 0.5f),
        Angle = (0, 14),
        Speed = (3, 4.5f),
        Gravity = 7,
        Spin = (200, 500),
        Lifetime = Seconds * 0.95f,
    };
}

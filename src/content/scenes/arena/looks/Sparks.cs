/*
 * Holds the settings for the particle systems of a match. Smoke, Pain and Scald copy another style
 * and override some values, so a change to Dust, Glitter or Flames reaches them too. Static fields
 * are initialised from top to bottom, so the colours, meshes and base styles must stay above the
 * styles that read them.
 */
namespace Ketra.Content;

/// <summary>The particles of a match.</summary>
static class Sparks
{
    static readonly Color Hot = Color.Hex(0xFFE56B), Cooling = Color.Hex(0xF2452B);
    /// <summary>
    /// Star and plank are white, so that the colours of a style come out unchanged.
    /// </summary>
    static readonly Mesh Star = new MeshBuilder().Extrude(Outlines.Star(4, 0.5f, 0.2f), 0.05f, Color.White).Build();
    static readonly Mesh Plank = new MeshBuilder().Box(1, 0.14f, 0.34f, Color.White).Build();
    static readonly Material Billboard = Material.Unlit with { FacesCamera = true };

    /// <summary>
    /// At 14 a second and 0.6 seconds of life at most, about 8 flames are alive at once, below the
    /// cap of 12.
    /// </summary>
    public static readonly ParticleStyle Flames = new()
    {
        Rate = 14,
        Area = new(0.3f, 0, 0.3f),
        Angle = (0, 12),
        Speed = (0.8f, 1.4f),
        Lifetime = (0.4f, 0.6f),
        Size = (0.25f, 0.42f),
        Colors = [Hot],
        EndColor = Cooling,
        MaxParticles = 12,
    };

    /// <summary>
    /// One burst of 9 fills the cap, so raise both together. Strong gravity pulls the pieces down
    /// to the floor height of 0.06.
    /// </summary>
    public static readonly ParticleStyle Splinters = new()
    {
        Mesh = Plank,
        Material = Material.Lit,
        Burst = 9,
        Area = new(0.6f, 0.4f, 0.6f),
        Angle = (8, 50),
        Speed = (3, 5.5f),
        Lifetime = (0.8f, 1.2f),
        Size = (0.35f, 0.6f),
        Spin = (300, 700),
        Gravity = 16,
        Floor = 0.06f,
        Colors = [Color.Hex(0xFFBC6E), Color.Hex(0xE8873F), Color.Hex(0xB9622C)],
        MaxParticles = 9,
    };

    /// <summary>
    /// Negative gravity makes the dust rise slowly, while the drag soon stops its outward rush. The
    /// cap holds two bursts of 6.
    /// </summary>
    public static readonly ParticleStyle Dust = new()
    {
        Material = Material.Lit with { Emission = 0.5f },
        Burst = 6,
        Area = new(0.4f, 0.2f, 0.4f),
        Angle = (50, 90),
        Speed = (1.2f, 2.2f),
        Drag = 4,
        Gravity = -1.5f,
        Lifetime = (0.45f, 0.7f),
        Size = (0.3f, 0.5f),
        Colors = [Theme.Cream],
        MaxParticles = 12,
    };

    /// <summary>
    /// The burst of 12 just fits the cap inherited from Dust; a larger one needs its own
    /// MaxParticles.
    /// </summary>
    public static readonly ParticleStyle Smoke = Dust with { Burst = 12, Angle = (0, 90), Size = (0.4f, 0.65f) };

    public static readonly ParticleStyle Glitter = new()
    {
        Mesh = Star,
        Material = Billboard,
        Burst = 10,
        Angle = (10, 75),
        Speed = (2.5f, 4.5f),
        Drag = 3.5f,
        Lifetime = (0.5f, 0.8f),
        Size = (0.25f, 0.45f),
        Colors = [Theme.Gold, Theme.Cream],
        MaxParticles = 20,
    };

    /// <summary>
    /// Keeps the star mesh, the camera-facing material and the cap of 20 from Glitter, which is
    /// room for two bursts of 7 but not a full third.
    /// </summary>
    public static readonly ParticleStyle Pain = Glitter with
    {
        Burst = 7,
        Gravity = 5,
        Lifetime = (0.35f, 0.55f),
        Colors = [Theme.Coral, Theme.Cream],
    };

    /// <summary>
    /// Rate 0 stops the steady stream inherited from Flames and leaves only the burst. The cap
    /// rises to 16 so that two bursts of 8 fit.
    /// </summary>
    public static readonly ParticleStyle Scald = Flames with
    {
        Rate = 0,
        Burst = 8,
        Area = new(0.6f, 0.2f, 0.6f),
        Angle = (0, 30),
        Speed = (1.5f, 3),
        MaxParticles = 16,
    };

    /// <summary>
    /// 45 a second for up to 2.8 seconds makes 126 pieces, just under the cap of 128. A higher rate
    /// or a longer life needs a higher cap.
    /// </summary>
    public static readonly ParticleStyle Confetti = new()
    {
        Mesh = Plank,
        Rate = 45,
        Area = new(6, 0.5f, 4),
        Speed = (0.3f, 1),
        Gravity = 3,
        Drag = 1.5f,
        Floor = 0.08f,
        Lifetime = (2, 2.8f),
        Size = (0.12f, 0.2f),
        Spin = (200, 500),
        MaxParticles = 128,
        Colors = [Theme.Gold, Theme.Mint, Theme.Coral, Theme.Sky, Theme.Cream],
    };
}

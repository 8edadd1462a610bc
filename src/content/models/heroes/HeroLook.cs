namespace Ketra.Content;

/// <summary>
/// The meshes of one hero. The head is modelled about its middle, the torso from the ground, limbs from their joint.
/// </summary>
sealed record HeroLook(Face Face, Mesh Head, Mesh Arm)
{
    public const float BellyHeight = 0.34f, HipHeight = 0.2f;

    public static readonly Vector3 Belly = new(0.23f, 0.23f, 0.2f);

    public Mesh OpenEyes { get; } = Face.OpenEyes();
    public Mesh HappyEyes { get; } = Face.HappyEyes();
    public Mesh DazedEyes { get; } = Face.DazedEyes();

    public Mesh? Torso { get; init; }

    /// <summary>Without legs a hero floats.</summary>
    public Mesh? Leg { get; init; }

    public Mesh? Tail { get; init; }

    /// <summary>What the left hand carries, modelled like the arm.</summary>
    public Mesh? Luggage { get; init; }

    public float HeadHeight { get; init; } = 0.78f;
    public Vector3 Shoulder { get; init; } = new(0.19f, 0.45f, 0);

    public static MeshBuilder Trunk(Color color) => new MeshBuilder().Egg(Belly, color, 9).At(0, BellyHeight, 0);

    /// <summary>The arm on the +x side, held a little away from the body.</summary>
    public static Mesh Sleeve(Color sleeve, Color hand) => new MeshBuilder()
        .Tube(0.06f, 0.055f, 0.2f, sleeve, 6).At(0, -0.06f, 0).Turned(0, 0, 42)
        .Sphere(0.078f, hand, 6).At(0.125f, -0.135f, 0)
        .Build();

    public static Mesh Boot(Color leg, Color shoe) => new MeshBuilder()
        .Tube(0.06f, 0.07f, 0.22f, leg, 6).At(0, -0.04f, 0)
        .Dome(1, shoe, 7).Scaled(0.1f, 0.125f, 0.14f).At(0, -HipHeight, 0.035f)
        .Build();
}

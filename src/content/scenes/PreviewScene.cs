/*
 * Lays out a sample arena of 25 by 23 cells over a floor, lava and sea, with the widget screen on
 * top. What stands in a cell follows from its coordinates alone, so the arena is the same on each
 * run. The hero goes to the screen as a factory, because the screen needs more than one figure.
 */
namespace Ketra.Content;

/// <summary>A sample arena that stands in as the first scene until the game has its own.</summary>
public static class PreviewScene
{
    public const string Name = "Preview";

    /// <summary>
    /// These stay above the meshes, which read them while the fields initialise in order.
    /// </summary>
    static readonly Color Ink = Color.Hex(0x2A2547), Wood = Color.Hex(0xE0964A), Stone = Color.Hex(0x8E9BC8);

    static readonly Mesh Wall = new MeshBuilder()
        .Box(0.98f, 0.9f, 0.98f, Stone, bevel: 0.1f).FadedDown(Stone.Darker(0.2f)).At(0, 0.45f, 0).Build();

    static readonly Mesh Crate = new MeshBuilder()
        .Box(0.84f, 0.76f, 0.84f, Wood, bevel: 0.06f).At(0, 0.38f, 0)
        .Box(0.14f, 0.8f, 0.88f, Wood.Darker(0.25f)).At(0.22f, 0.4f, 0).Mirrored().Build();

    static readonly Mesh Hero = new MeshBuilder()
        .Capsule(0.24f, 0.62f, Color.White).At(0, 0.38f, 0)
        .Sphere(0.34f, Color.White, sides: 14).At(0, 0.85f, 0)
        .Sphere(0.06f, Ink, sides: 6).Scaled(1, 1.5f, 1).At(0.13f, 0.95f, -0.27f).Mirrored()
        .Cone(0.12f, 0.3f, Color.White, sides: 8).Turned(0, 0, -25).At(0.24f, 1.2f, 0).Mirrored()
        .Rod(new(0.22f, 0.55f, 0), new(0.4f, 0.35f, -0.05f), 0.07f, Color.White).Mirrored()
        .Torus(0.22f, 0.07f, Ink).At(0, 0.56f, 0).Build();

    static readonly Mesh Bomb = new MeshBuilder()
        .Sphere(0.38f, Ink, sides: 16).At(0, 0.38f, 0)
        .Cylinder(0.12f, 0.14f, Stone, bevel: 0.03f).At(0, 0.78f, 0)
        .Sphere(0.07f, Color.Hex(0xFFD54A), sides: 6).Glowing().At(0.04f, 0.92f, 0).Build();

    static readonly Mesh Star = new MeshBuilder()
        .Extrude(Outlines.Star(5, 0.42f, 0.21f), 0.18f, Color.Hex(0xFFC933), bevel: 0.05f).At(0, 0.6f, 0).Build();

    /// <summary>
    /// The sea starts at 12.9, a little inside the lava's outer edge at 13, and lies lower, so no
    /// gap shows between them.
    /// </summary>
    static readonly Mesh Floor = Checker(), Lava = Band(8, 13), Sea = Band(12.9f, 80);

    public static SceneObject[] Build() =>
    [
        Obj("Camera", new Camera()).At(0, 13, -9.6f).Turned(55, 0, 0),
        .. PreviewScreen.Build(() => Obj("Hero", new Spinner(), new MeshRenderer(Hero, Material.Toy))),
        Obj("Floor", new MeshRenderer(Floor)),
        Obj("Lava", new MeshRenderer(Lava, Material.Lava)).At(0, 0.1f, 0),
        Obj("Sea", new MeshRenderer(Sea, Material.Sea)).At(0, -0.2f, 0),
        .. from x in Enumerable.Range(-12, 25) from z in Enumerable.Range(-11, 23) select Cell(x, z).At(x, 0, z),
    ];

    /// <summary>
    /// Odd x with odd z gives a wall, tested with != 0 because the remainder of a negative odd
    /// number is -1; Abs keeps the second value in 0 to 22 for the same reason. Cell (2, 1) gives
    /// 28 + 13 + 6 + 2 = 49, remainder 3, a crate; cell (1, 2) gives 40, remainder 17, and stays
    /// empty.
    /// </summary>
    static SceneObject Cell(int x, int z) => (x % 2 != 0 && z % 2 != 0, Math.Abs(x * x * 7 + z * 13 + x * z * 3 + x) % 23) switch
    {
        (true, _) => Obj("Wall", new MeshRenderer(Wall)),
        (_, < 7) => Obj("Crate", new MeshRenderer(Crate)),
        (_, 8 or 15) => Obj("Hero", new Spinner(), new MeshRenderer(Hero, Material.Toy)
        {
            Tint = Color.Hex(x % 3 == 0 ? 0xFF7A6Bu : z % 3 == 0 ? 0x6BC8FFu : 0xFFF1D6u),
        }),
        (_, 10) => Obj("Bomb", new MeshRenderer(Bomb, Material.Toy)),
        (_, 12) => Obj("Star", new Spinner(), new MeshRenderer(Star, Material.Toy)),
        _ => Obj("Empty"),
    };

    /// <summary>
    /// A ring with four sides, turned by 45 degrees, is a square frame. Its radius runs to the
    /// corners, hence the factor of about the root of 2, so the arguments are half-widths.
    /// </summary>
    static Mesh Band(float inner, float outer) =>
        new MeshBuilder().Ring(inner * 1.414f, outer * 1.414f, Color.White, sides: 4).Turned(0, 45, 0).Build();

    /// <summary>
    /// One running index is enough for the pattern because a row has 17 tiles, an odd number: tile
    /// 0 is even and tile 17, beside it in the next row, is odd.
    /// </summary>
    static Mesh Checker()
    {
        var floor = new MeshBuilder();
        for (int i = 0; i < 17 * 17; i++)
            floor.Plane(1, 1, Color.Hex(i % 2 == 0 ? 0x7FCB7Au : 0x74C072u)).At(i % 17 - 8, 0, i / 17 - 8);
        return floor.Build();
    }

    sealed class Spinner : Component
    {
        /// <summary>
        /// Scaling by the frame time keeps the pace at 90 degrees a second at any frame rate.
        /// </summary>
        protected override void OnUpdate() => Transform.Rotate(Vector3.UnitY, 90 * GameTime.DeltaTime);
    }
}

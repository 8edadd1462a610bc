/*
 * Makes the pick-ups by handing a token mesh and a colour to Spinning, which adds the pool, the
 * tilt and the motion they share. The tilt and the bobbing belong to the outer Float object and
 * the spin to the Token inside it, so the token turns about its leaning axis. The full turn takes
 * only the last 40 percent of each loop; before that the token just rocks.
 */
using static Ketra.Content.Paints;

namespace Ketra.Content;

/// <summary>The five pick-ups, each spinning over a pool of its own colour.</summary>
public static class PickupModels
{
    static readonly Material Shiny = Material.Toy with { Emission = 0.3f };

    /// <summary>
    /// Kept pale and see-through, fainter in the middle, so that one mesh serves each pick-up and
    /// takes its colour from the renderer's tint.
    /// </summary>
    static readonly Mesh Pool = new MeshBuilder()
        .Disc(0.36f, Snow.WithAlpha(0.1f), Snow.WithAlpha(0.55f), 16).Ring(0.36f, 0.42f, Snow, sides: 16).Build();

    // Small, violet and marked with a plus, so that nobody runs from it.
    static readonly Mesh SpareBomb = new MeshBuilder()
        .Sphere(0.26f, Violet)
        .Cylinder(0.085f, 0.1f, Steel, sides: 8).At(0, 0.27f, 0)
        .Rod(new(0, 0.3f, 0), new(0.07f, 0.41f, 0), 0.024f, Cream, 5)
        .Box(0.26f, 0.08f, 0.53f, Snow).Box(0.08f, 0.26f, 0.53f, Snow).Build();

    static readonly Mesh Flame = new MeshBuilder()
        .Drop(0.27f, 0.74f, Orange, 10).FadedDown(Red).Scaled(1, 1, 0.6f).At(0, -0.3f, 0)
        .Drop(0.11f, 0.42f, Orange, 6).Turned(0, 0, -24).At(0.13f, -0.17f, 0).Mirrored()
        .Drop(0.14f, 0.42f, Yellow).Glowing().Scaled(1.15f, 1, 1.7f).At(0, -0.25f, 0).Build();

    /// <summary>
    /// Scaling comes after the extrusion and shrinks depth and bevel too: 0.46 deep becomes about
    /// 0.17.
    /// </summary>
    static readonly Mesh Bolt = new MeshBuilder().Extrude(Silhouettes.Bolt, 0.46f, Sky, bevel: 0.1f).Scaled(0.36f).Build();

    static readonly Mesh Heart = new MeshBuilder()
        .Extrude(Silhouettes.Heart, 0.62f, Color.Hex(0xFF4D7E), bevel: 0.2f).Scaled(0.33f).Build();

    /// <summary>
    /// Chests throw this mesh as well, so a change shows there too. Colour goes by distance from
    /// the centre: profile points at 0.21 turn amber and those from 0.24 yellow. The star reaches
    /// 0.055 either way, above the field at 0.03 but below the rim at 0.06.
    /// </summary>
    internal static readonly Mesh GoldPiece = new MeshBuilder()
        .Lathe([new(0, -0.03f), new(0.21f, -0.03f), new(0.24f, -0.06f), new(0.3f, -0.045f),
            new(0.3f, 0.045f), new(0.24f, 0.06f), new(0.21f, 0.03f), new(0, 0.03f)], Yellow, 14, 20)
        .Painted(point => point.Length() < 0.22f ? Amber.Darker(0.08f) : Yellow).Turned(90, 0, 0)
        .Extrude(Outlines.Star(5, 0.16f, 0.08f), 0.11f, Cream).Build();

    public static SceneObject Bomb() => Spinning(SpareBomb, Violet.Lighter(0.3f));

    public static SceneObject Fire() => Spinning(Flame, Orange);

    public static SceneObject Speed() => Spinning(Bolt, Cyan);

    public static SceneObject Health() => Spinning(Heart, Pink);

    public static SceneObject Coin() => Spinning(GoldPiece, Yellow);

    // Leaning back to the camera, and facing it between spins: edge on, nobody could tell what it is.
    static SceneObject Spinning(Mesh mesh, Color color) => Obj("Look",
        Obj("Pool", new MeshRenderer(Pool, Material.Transparent) { Tint = color }).At(0, 0.02f, 0),
        Obj("Float", Obj("Token", new MeshRenderer(mesh, Shiny)).As(out var token))
            .At(0, 0.42f, 0).Turned(35, 0, 0).Scaled(1.12f).As(out var lift),
        new Animator(Motion.Loop("Spin", 2.2f)
            .Turn(token, new(0, 360, 0), Ease.InOut.Between(0.6f, 1))
            .Turn(token, new(0, 24, 0), Ease.Wave)
            .Move(lift, new(0, 0.1f, 0), Ease.Pulse.Repeated(2))));
}

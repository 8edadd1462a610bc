/*
 * Draws small scenes off screen and compares single pixels with the colours expected there. Each
 * test stages its objects on a grey floor under a fixed camera, captures a picture and samples it
 * by projecting world points through that same camera. World and renderer are fresh for each test
 * and are released after it.
 */
using Ketra.Desktop;
using SkiaSharp;

namespace Ketra.Tests.Desktop;

/// <summary>
/// Test classes in the same xUnit collection do not run at the same time, so those that draw with
/// OpenGL take turns.
/// </summary>
[Collection("OpenGL")]
public sealed class RenderingTests : IDisposable
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);
    static readonly Mesh Floor = new MeshBuilder().Plane(30, 30, new Color(0.5f, 0.5f, 0.5f)).Build();

    readonly World world = new();
    readonly OffscreenRenderer renderer = new();

    [Fact]
    public void Each_copy_shows_in_its_own_colour_where_the_camera_says_it_is()
    {
        var app = Stage(() =>
        [
            Obj("Red", new MeshRenderer(Shapes.Cube, Material.Unlit) { Tint = Red }).At(-4, 1, 2),
            Obj("Mirrored", new MeshRenderer(Shapes.Quad, Material.Unlit) { Tint = Blue }).At(4, 1, -2).Scaled(-1, 1, 1),
            Obj("Flashing", new MeshRenderer(Shapes.Cube, Material.Unlit) { Tint = Red, Flash = 1 }).At(0, 1, 0),
            Obj("Off", new MeshRenderer(Shapes.Cube) { Enabled = false }).At(4, 1, 2),
            Obj("Inactive", Obj("Child", new MeshRenderer(Shapes.Cube))).At(-4, 1, -2).Inactive(),
            Obj("Faded", new MeshRenderer(Shapes.Cube, Material.Unlit) { Tint = Blue.WithAlpha(0.5f) }).At(0, 1, -3),
        ]);

        using var picture = renderer.Capture(app);

        var floor = At(picture, 0, 0, 4);
        Assert.Equal(SKColors.Red, At(picture, -4, 1, 2));
        Assert.Equal(SKColors.Blue, At(picture, 4, 1, -2));
        Assert.Equal(SKColors.White, At(picture, 0, 1, 0));
        Assert.Equal(floor, At(picture, 4, 1, 2));
        Assert.Equal(floor, At(picture, -4, 1, -2));
        // Half-transparent blue has no red of its own, so half of the floor's red must remain: a
        // floor at 130 gives about 65.
        Assert.InRange(At(picture, 0, 1, -3).Red - floor.Red / 2, -2, 2);
    }

    [Fact]
    public void A_shadow_falls_away_from_the_sun_follows_its_object_and_spares_its_top()
    {
        SceneObject slab = null!;
        var app = Stage(() => [slab = Obj("Slab", new MeshRenderer(Shapes.Cube)).At(0, 3, 0).Scaled(2, 0.2f, 2)]);
        // Follows the sunlight from the slab's centre down to the floor. Were ToSun (1, 2, 0), the
        // result would be (-1.5, 0, 0).
        var shade = new Vector3(0, 3, 0) - Lighting.Daylight.ToSun * 3 / Lighting.Daylight.ToSun.Y;

        using var before = renderer.Capture(app);
        slab.At(-5, 3, 0);
        using var after = renderer.Capture(app);

        Assert.InRange(At(before, shade.X, 0, shade.Z).Red, 60, 90);
        Assert.InRange(At(after, shade.X, 0, shade.Z).Red, 120, 140);
        Assert.InRange(At(after, shade.X - 5, 0, shade.Z).Red, 60, 90);
        // The slab is 0.2 thick around height 3, so 3.1 is its upper face, which must not be
        // darkened by its own shadow.
        Assert.InRange(At(before, 0, 3.1f, 0).Red, 250, 255);
    }

    [Fact]
    public void A_rewritten_mesh_is_drawn_afresh()
    {
        var mesh = Mesh.Dynamic();
        var app = Stage(() => [Obj("Patch", new MeshRenderer(mesh, Material.Unlit))]);
        // Drawing the mesh while it is still empty makes the renderer meet it once, so anything it
        // keeps from that picture has to be renewed after the rewrite.
        renderer.Capture(app).Dispose();

        mesh.SetVertices([new(-1, 1, -1), new(0, 1, 1), new(1, 1, -1)]);
        mesh.SetColors([Red, Red, Red]);
        mesh.SetTriangles([0, 1, 2]);
        using var picture = renderer.Capture(app);

        Assert.Equal(SKColors.Red, At(picture, 0, 1, 0));
    }

    public void Dispose()
    {
        renderer.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// From 14 up and tilted 55 degrees down, the view meets the floor 14 / tan 55 = 9.8 ahead,
    /// close to the origin, where the objects stand.
    /// </summary>
    Application Stage(Func<SceneObject[]> things) => world.LaunchScene(() =>
    [
        Obj("Camera", new Camera()).At(0, 14, -10).Turned(55, 0, 0),
        Obj("Floor", new MeshRenderer(Floor)),
        .. things(),
    ]).App;

    static SKColor At(SKBitmap picture, float x, float y, float z)
    {
        var shown = Camera.Main!.WorldToScreen(new Vector3(x, y, z));
        return picture.GetPixel((int)shown.X, (int)shown.Y);
    }
}

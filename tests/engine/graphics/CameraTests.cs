/*
 * Checks the projection between world and screen in both directions, and which camera counts as
 * the main one.
 */
namespace Ketra.Tests.Graphics;

public sealed class CameraTests
{
    [Fact]
    public void The_ray_through_where_a_point_shows_meets_that_point()
    {
        using var world = new World();
        world.LaunchScene(() => [Obj("Camera", new Camera()).At(1, 10, -7).Turned(55, 20, 0)]);
        var camera = Camera.Main!;
        var point = new Vector3(6, 0, 2);

        var shown = camera.WorldToScreen(point);
        var ray = camera.ScreenRay(new Vector2(shown.X, shown.Y));

        // The camera looks at the floor near (3.4, 0, -0.4), and the point lies farther off and to
        // the right. It therefore shows right of and above the middle of a 1280 by 720 screen,
        // whose Y grows downwards.
        Assert.True(shown is { X: > 640, Y: < 360, Z: > 0 });
        Assert.True(Vector3.Distance(point, ray.PointAt(Vector3.Distance(point, ray.Origin))) < 0.001f);
        Assert.True(camera.WorldToScreen(new Vector3(1, 20, -14)).Z < 0);
    }

    [Fact]
    public void The_main_camera_is_the_last_one_enabled_in_its_own_application()
    {
        using var world = new World();
        world.LaunchScene(() => [Obj("Lobby", new Camera()), Obj("Map", new Camera())]);
        var other = world.LaunchScene();

        Assert.Equal("Map", Camera.Main!.Object.Name);
        Camera.Main.Object.SetActive(false);
        Assert.Equal("Lobby", Camera.Main.Object.Name);
        // Inside Do, the other application is the current one, and it has no camera.
        other.Do(() => Assert.Null(Camera.Main));
    }
}

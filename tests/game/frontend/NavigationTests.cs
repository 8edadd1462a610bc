/*
 * Tests the controls that turn drags into motion: a timeline with limits, a globe turned by hand
 * and an object that orbits it. Each test builds a small scene of its own with LaunchScene, feeds
 * it input and measures the motion frame by frame. The measuring helper itself advances the world,
 * so every reading costs one frame.
 */
using Ketra.Game.Frontend;

namespace Ketra.Tests.Frontend;

public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// The layer of the land and the one in the rotator's mask must agree, or the globe would not
    /// find its land.
    /// </summary>
    const int Land = 5;

    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The range is 2 to 10, so at time 5 no band pulls: a push of -25 is cut to -10, and one of
    /// 0.09 ends as 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0.09f, 0)]
    [InlineData(5, -25, -10)]
    [InlineData(12, 5, -3)] // The band pulls by 2 × 2 at the push, and again in the frame.
    [InlineData(12, -0.5f, -1)]
    [InlineData(10, 0, 1)]
    [InlineData(1, 0, 1)]
    public void A_push_is_limited_and_the_rubber_band_works_against_it(float time, float push, float speed)
    {
        TimelineNavigator navigator = null!;
        var client = world.LaunchScene(() =>
        [
            Obj("Timeline", new TimelinePlayer(20),
                navigator = new TimelineNavigator { TimelineMin = 2, TimelineMax = 10, FlingDecayConstant = 0 }),
        ]);
        world.Step();
        var timeline = navigator.Require<TimelinePlayer>();

        // Time and push are set in one Do, so no frame can move the timeline between them.
        client.Do(() =>
        {
            timeline.Time = time;
            navigator.SetDelta(push);
        });
        world.Step();

        Assert.Equal(speed, timeline.Speed, tolerance: 0.001f);
    }

    [Fact]
    public void A_released_globe_spins_on_ever_slower_until_it_is_held_again()
    {
        // The land sits on the globe's near side, facing the camera at z -20, so nothing pulls the
        // globe while it spins.
        var (client, rotator) = LaunchGlobe(landAt: new(0, 0, -5));
        var hand = rotator.Require<RotatorDelegator>();

        client.Do(() => hand.OnDrag(Moved(1, -0.5f)));
        AssertNear(new(10, 0, 20), rotator.target.Rotation.ToEuler());

        client.Do(() => hand.OnEndDrag(Moved(0.5f, 0)));
        // The helper adds the 60th frame. A drag of 0.5 is worth 10 degrees, and 3.68 is 10
        // divided by e.
        world.Step(59);
        Assert.Equal(3.68f, TurnInOneFrame(rotator.target), tolerance: 0.02f);

        client.Do(() => hand.OnBeginDrag(default));
        Assert.Equal(0, TurnInOneFrame(rotator.target), tolerance: 0.001f);
    }

    [Fact]
    public void A_globe_seen_off_its_land_turns_towards_it_however_far_that_is()
    {
        var (client, rotator) = LaunchGlobe(landAt: new(20, 0, 0));

        // Even a pan of zero looks for land, and the whole turn is done within this call, as no
        // frame follows.
        client.Do(() => rotator.Pan(Vector2.Zero));

        Assert.True(rotator.target.Up.X > 0.99f);
    }

    [Fact]
    public void An_orbiter_circles_while_the_pointer_is_held_aside_and_coasts_to_a_stop()
    {
        SceneObject moon = null!;
        var client = world.LaunchScene(() =>
        [
            Obj("Camera", new Camera()).At(0, 0, -20),
            moon = Obj("Moon").At(0, 0, 8),
            Obj("Globe", new SphereCollider { Radius = 5 },
                new Orbit { Orbiter = moon.Transform, AngularDrag = 4, MaxAngularVelocity = 2 }),
        ]);

        client.App.Input.Post(new(InputKind.PointerDown, Position: new(640, 360)));
        world.Step();
        client.App.Input.Post(new(InputKind.PointerMove, Position: new(700, 360)));
        Assert.InRange(TurnInOneFrame(moon.Transform), 9, 12);

        client.App.Input.Post(new(InputKind.PointerUp, Position: new(700, 360)));
        // On release the turn drops from 9 or more degrees a frame to the limit of 2.
        Assert.Equal(2, TurnInOneFrame(moon.Transform), tolerance: 0.01f);
        world.Run(0.6);
        Assert.Equal(0, TurnInOneFrame(moon.Transform), tolerance: 0.001f);
        // The distance is still 8 and X has changed, so the moon travelled round the globe and did
        // not merely spin in place.
        Assert.Equal(8, moon.Transform.Position.Length(), tolerance: 0.01f);
        Assert.NotEqual(0, moon.Transform.Position.X, tolerance: 0.5f);
    }

    static PointerEvent Moved(float x, float y) => new(default, new(x, y), default, 0);

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual}");

    float TurnInOneFrame(Transform item)
    {
        // Follows the right-hand axis only, so a turn about that very axis would read as 0.
        var before = item.Right;
        world.Step();
        return Rotations.AngleBetween(before, item.Right);
    }

    (Client, PanZoomRotator) LaunchGlobe(Vector3 landAt)
    {
        // Filled in while the scene is built. The list is evaluated in order, so globe and land
        // exist before Hand refers to them.
        PanZoomRotator rotator = null!;
        var client = world.LaunchScene(() =>
        [
            Obj("Camera", new Camera()).At(0, 0, -20),
            Obj("Globe", new SphereCollider { Radius = 5 }).As(out var globe),
            Obj("Land", With<BoxCollider>(out var land)).OnLayer(Land).At(landAt),
            Obj("Hand",
                rotator = new() { target = globe.Transform, NavigationColliders = [land], NavigationMask = LayerMask.Of(Land) },
                new RotatorDelegator { Rotator = rotator }),
        ]);
        world.Step();
        return (client, rotator);
    }
}

/*
 * Runs single front-end components in small scenes built for them and checks the state they settle
 * in. Each test launches its scene, changes the screen or lets time pass where the component needs
 * it, and compares visibility, offset, particle count or cell size with a value worked out by
 * hand.
 */
using Ketra.Game.Frontend;

namespace Ketra.Tests.Frontend;

public sealed class BehaviourTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The offset is scaled by the screen's ratio over the reference ratio and capped at its full
    /// length: 1200/900 over 16/9 is 0.75, so 7.5, and 900/1950 over 9/16 is about 0.82, so 8.2. A
    /// square screen gets no offset, though it counts as landscape for the two objects.
    /// </summary>
    [Theory]
    [InlineData(2100, 900, 10, 0)]
    [InlineData(1200, 900, 7.5f, 0)]
    [InlineData(900, 900, 0, 0)]
    [InlineData(900, 1600, 0, 10)]
    [InlineData(900, 1950, 0, 8.2f)]
    public void Objects_and_cameras_follow_the_shape_of_the_screen(int width, int height, float x, float y)
    {
        var client = world.LaunchScene(() =>
        [
            Obj("Wide", new ActiveOnLandscape()),
            Obj("Tall", new ActiveOnPortrait()),
            Obj("Rig", new VirtualCamera(),
                new CameraOffsetOnAspectRatio { OffsetOnRatio16Per9 = new(10, 0, 0), OffsetOnRatio9Per16 = new(0, 10, 0) }),
        ]);

        client.App.Screen.Resize(width, height);
        world.Step(2);

        // One of the two objects is switched off in each case, so Find has to reach inactive
        // objects as well.
        Assert.Equal(width >= height, client.Find<ActiveOnLandscape>().Object.ActiveSelf);
        Assert.Equal(width < height, client.Find<ActiveOnPortrait>().Object.ActiveSelf);
        Assert.True(Vector3.Distance(new(x, y, 0), client.Find<VirtualCamera>().FollowOffset) < 0.01f);
    }

    [Fact]
    public void Attracted_particles_are_each_reported_once_as_they_reach_the_target()
    {
        var arrivals = 0;
        var client = world.LaunchScene(() =>
        [
            Obj("Target", new SphereCollider { Radius = 1, IsTrigger = true }.As(out var goal)).At(9, 0, 0),
            Obj("Source",
                new ParticleSystem(new() { Burst = 5, Lifetime = (3, 3) }) { TriggerVolumes = [goal] }.As(out var source),
                new ParticleAttractor { Source = source, Target = goal.Transform, ForceOverTime = Curve.Constant(0.2f) },
                new ParticleTrigger { OnParticleTriggerEvent = () => arrivals++ }),
        ]);

        // The particles live for three seconds, so after one second none can have died of age. If
        // all five are gone, the target took them, and each must have been reported exactly once.
        world.Run(1);

        Assert.Equal((5, 0), (arrivals, client.Find<ParticleSystem>().Particles.Length));
    }

    [Fact]
    public void A_grid_fits_its_columns_to_its_width()
    {
        var client = world.LaunchScene(() =>
        [
            Obj("Screen", new Canvas(),
                Obj("Grid", new RectTransform { Width = 660 },
                    new GridLayout { Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 4, Spacing = new(20) },
                    new GridLayoutCellFitter())),
        ]);

        // Four columns leave three gaps of 20, so (660 - 60) / 4 = 150 for the width; the height
        // of 100 is not fitted.
        Assert.Equal(new Vector2(150, 100), client.Find<GridLayout>().CellSize);
    }
}

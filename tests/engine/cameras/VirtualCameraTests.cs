/*
 * Checks how the main camera is steered by virtual cameras: following with damping, blending when
 * the live one disappears, and noise. The chase camera has the higher priority and follows the
 * hero, while the overview stands at x = 25. Launching already places the view, so tests compare
 * later positions with that first one.
 */
namespace Ketra.Tests.Engine;

public sealed class VirtualCameraTests : IDisposable
{
    static readonly Vector3 Offset = new(0, 10, -10);

    readonly World world = new();
    readonly CameraBrain brain;
    SceneObject hero = null!;
    VirtualCamera chase = null!;
    VirtualCamera overview = null!;

    public VirtualCameraTests() => brain = world.LaunchScene(() =>
    [
        Obj("Main", new Camera(), new CameraBrain()),
        Obj("Hero").At(5, 0, 0).As(out hero),
        Obj("Chase", new VirtualCamera { Priority = 1, Follow = hero.Transform, FollowOffset = Offset, Damping = 0.5f }
            .As(out chase)),
        Obj("Overview", new VirtualCamera { FieldOfView = 60 }.As(out overview)).At(25, 0, 0).Turned(0, -90, 0),
    ]).Find<CameraBrain>();

    Vector3 Eye => brain.Transform.Position;

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_picture_is_on_target_and_later_moves_are_damped()
    {
        Assert.Equal(hero.Transform.Position + Offset, Eye);

        hero.At(15, 0, 0);
        world.Step();
        // The hero has jumped by 10, but one step covers only a small part of that; half a second
        // later the eye has practically caught up.
        Assert.InRange(Eye.X, 5.5f, 7);
        world.Run(0.5);
        Assert.Equal(15, Eye.X, 0.1f);
    }

    [Fact]
    public void The_view_blends_to_the_next_camera_when_the_live_one_goes()
    {
        chase.Object.DestroyImmediately();
        Assert.Null(brain.Live);

        world.Run(0.5);
        Assert.Same(overview, brain.Live);
        // The blend takes a second, so after half of it the eye is midway between 5 and 25. The
        // next 0.6 seconds carry it past the end, where the values must match exactly.
        Assert.Equal(15, Eye.X, 0.01f);

        world.Run(0.6);
        Assert.Equal((25, 60), (Eye.X, brain.Require<Camera>().FieldOfView));
        Assert.Equal(-1, brain.Transform.Forward.X, 0.001f);
    }

    [Fact]
    public void Noise_shakes_the_view_by_its_gain_and_leaves_no_trace()
    {
        var calm = Eye;
        var noise = chase.Object.Add(new CameraNoise { Profile = new(Vector3.UnitX, default, 10), AmplitudeGain = 0.5f });
        var farthest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            world.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(calm, Eye));
        }
        // A gain of 0.5 on a unit amplitude limits the shift to 0.5. The lower bound shows that
        // the view really moved during the sixty steps.
        Assert.InRange(farthest, 0.3f, 0.501f);

        noise.Enabled = false;
        world.Step();
        Assert.Equal(0, Vector3.Distance(calm, Eye), 0.0001f);
    }
}

/*
 * Checks that a timeline stands still until played, follows its speed in either direction and
 * stops at its ends.
 */
namespace Ketra.Tests.Engine;

public sealed class TimelinePlayerTests
{
    [Fact]
    public void A_timeline_runs_both_ways_and_holds_at_its_ends()
    {
        using var world = new World();
        var player = world.LaunchScene(() =>
        [
            Obj("Map", Obj("Eye").As(out var eye), new TimelinePlayer(4).Drive(time => eye.At(1 + 2 * time, 0, 0))),
        ]).Find<TimelinePlayer>();
        var eye = player.Object.Children[0].Transform;
        world.Run(1);
        Assert.Equal(1, eye.Position.X);

        player.Play();
        player.Speed = 2;
        world.Run(3);
        // Three seconds at double speed would reach 6, but the length is 4, so the eye rests at 1
        // + 2 * 4 = 9.
        Assert.Equal((4, 9), (player.Time, eye.Position.X));

        player.Speed = -1;
        world.Run(1);
        Assert.Equal(7, eye.Position.X, 0.001f);
    }
}

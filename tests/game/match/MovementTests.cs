/*
 * Checks how input from stick and keys becomes movement along the lanes of the arena, and what
 * follows from it: the walls and bombs that stop a body, the smoothness other clients see, the
 * marker on the player's cell and the pose of the body. The first test runs a table of cases, one
 * frame each, against exact step lengths. The others hold a key for a while and check where and
 * how the body ends up. Positions are in cells, and full speed is 2.3 cells a second at 60 frames.
 */
using Ketra.Game.Match;

namespace Ketra.Tests.Match;

public sealed class MovementTests
{
    // The middle of the large arena is open; each case puts its own walls around the cell (12, 11).
    static readonly (string What, Vector2 From, Vector2 Input, IVector2[] Walls, Vector2 Heading)[] Cases =
    [
        ("straight on", new(12, 11), new(1, 0), [], new(1, 0)),
        ("half pushed", new(12, 11), new(0, -0.5f), [], new(0, -0.5f)),
        ("round a wall, on the negative side", new(12, 11), new(0, 1), [new(12, 12)], new(-1, 0)),
        ("round a wall, as it leans", new(12.1f, 11), new(0, 1), [new(12, 12)], new(1, 0)),
        ("round a wall, as it is pushed", new(12, 11), new(0.2f, 0.9798f), [new(12, 12)], new(1, 0)),
        ("not through a wall with closed lanes", new(12, 11), new(0, 1), [new(11, 12), new(12, 12), new(13, 12)],
            new(0, 0)),
        ("not along a wall for a slight push", new(12, 11), new(0.2f, 0.9f), [new(12, 12), new(13, 12)], new(0, 0)),
        ("along a wall for a firm push", new(12, 11), new(0.28f, 0.96f), [new(12, 12), new(13, 12)], new(1, 0)),
        ("diagonally, by the minor axis", new(12, 11), new(0.6f, 0.8f), [], new(1, 0)),
        ("diagonally, by the free axis", new(12, 11), new(0.6f, 0.8f), [new(13, 11)], new(0, 1)),
        ("back to the lane first", new(12.45f, 11), new(0, 1), [], new(-1, 0)),
    ];

    /// <summary>
    /// The heading is the step taken, not the input. With walls at (12, 12) and (13, 12), a push of
    /// (0.2, 0.9) leaves the body standing, while (0.28, 0.96) sends it sideways at full speed, (1,
    /// 0).
    /// </summary>
    [Fact]
    public void A_direction_becomes_a_step_along_the_lanes()
    {
        using var world = new World();
        var player = world.StartMatch(1, MatchScenes.Large, idleBots: true)[0];
        var body = player.BodyOf(player.Character);

        // The cases share one match, so each places the body itself and takes its walls off the
        // board again; a wall left behind would bend the next case.
        foreach (var (what, from, input, walls, heading) in Cases)
        {
            body.Transform.Position = from.to3D();
            Array.ForEach(walls, wall => player.Game.Board.SetFlag(EntityType.HardWall, wall));
            JoystickInput.Stick = input;
            world.Step();

            // Dividing by the length of one full step, about 0.038 cells, turns the distance into
            // a heading: length 1 at full speed, 0.5 for the half push.
            var moved = (body.Transform.Position.to2D() - from) / (2.3f / 60);
            Assert.True(Vector2.Distance(heading, moved) < 0.01f, $"{what}: went {moved}");
            Array.ForEach(walls, wall => player.Game.Board.UnSetFlag(EntityType.HardWall, wall));
        }
    }

    [Fact]
    public void The_hero_answers_a_key_in_the_next_frame_and_moves_smoothly_for_the_others()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        (guest.Line.Delay, guest.Line.Jitter) = (0.05, 0.03);
        guest.MoveTo(8, 11);
        world.Run(1);
        var (own, remote) = (guest.BodyOf(guest.Character).Transform, host.BodyOf(host.ViewOf(guest)).Transform);

        guest.Hold(Key.D);
        world.Step();
        // The guest's own body takes a full step in the very next frame, although its line is
        // slow.
        Assert.Equal(8 + 2.3f / 60, own.Position.X, 0.001f);

        // Half a second lets the movement reach the host and settle before its smoothness is
        // measured.
        world.Run(0.5);
        for (var frame = 0; frame < 90; frame++)
        {
            var before = remote.Position.X;
            world.Step();
            // One frame's distance times 60 is the speed, which may stray from 2.3 by half a cell
            // a second: neither a halt nor a jump passes.
            Assert.InRange((remote.Position.X - before) * 60, 1.8f, 2.8f);
        }
        Assert.Equal(1, remote.Forward.X, 0.001f);
        Assert.True(host.Has(host.ViewOf(guest).MyType, 12, 11));
    }

    [Fact]
    public void A_character_walks_off_its_bomb_but_not_back_onto_it()
    {
        using var world = new World();
        var player = world.StartMatch(1, MatchScenes.Large, idleBots: true)[0];
        player.MoveTo(1, 1);
        player.DropBomb();

        // Up for 0.8 s covers about 1.8 cells. Down for a full second would lead back over the
        // bomb at (1, 1), so ending on (1, 2) shows that its cell has closed.
        player.Hold(Key.Up);
        world.Run(0.8);
        player.Release(Key.Up);
        player.Hold(Key.Down);
        world.Run(1);

        Assert.Equal(new IVector2(1, 2), player.Character.GridPositions.Value);
    }

    [Fact]
    public void The_trail_lets_go_of_the_cells_that_were_left()
    {
        using var world = new World();
        var player = world.StartMatch(1, MatchScenes.Large, idleBots: true)[0];
        player.MoveTo(8, 11);

        player.Hold(Key.Right);
        world.Run(3);
        player.Release(Key.Right);
        world.Run(3);

        // The walk crosses several cells, and a single marker means that those left behind have
        // lost theirs.
        var marker = Assert.Single(player.App.Scenes.FindAll<LocalPlayerAtGrid>());
        Assert.Equal(player.Character.GridPositions.Value, marker.Transform.Position.to2DInt());
    }

    [Fact]
    public void A_runner_leans_to_the_camera_and_at_the_end_stops_and_faces_it()
    {
        using var world = new World();
        var player = world.StartMatch(1, MatchScenes.Large, idleBots: true)[0];
        var body = player.BodyOf(player.Character);
        var leaning = body.Object.GetComponentInChildren<LookTowardsCamera>()!;
        player.MoveTo(9, 11);

        player.Hold(Key.Right);
        world.Run(1);
        // Running right, the X of the forward vector is the cosine of the lean, so its arc cosine
        // gives the angle. Negative Z puts the lean on the camera's side.
        Assert.Equal(leaning.MaxAngle, float.RadiansToDegrees(MathF.Acos(leaning.Transform.Forward.X)), 5f);
        Assert.True(leaning.Transform.Forward.Z < 0);

        // The right key is still held, so the halt comes from the end of the match and not from
        // the input.
        player.KillBots();
        world.Run(1);
        Assert.Equal(0, body.CharacterAnimator!.GetFloat("Speed"));
        Assert.Equal(-1, body.Transform.Forward.Z, 0.001f);
    }
}

/*
 * Checks in landscape and in portrait what the camera shows of the large arena, by projecting
 * cells to the screen and asking whether they fall clear of the bars and controls.
 */
using Ketra.Content;
using Ketra.Game.Match;

namespace Ketra.Tests.Match;

public sealed class CameraFramingTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_player_sees_the_cells_around_and_where_the_lava_leaves_safe_ground(int width, int height)
    {
        using var world = new World();
        var player = world.StartMatch(1, MatchScenes.Large, idleBots: true)[0];
        player.Do(() => player.App.Screen.Resize(width, height));
        player.MoveTo(2, 2);
        world.Run(3);
        Assert.InRange(ColumnsInView(player, row: 2), 10, 25);

        var area = player.Find<PlayArea>();
        // The shrinking has to stop first, or it could overwrite the size that is set next.
        player.Do(() => player.Find<PlayAreaShrinkingBehaviour>().Enabled = false);
        // Leaves about 3 by 2.8 cells of safe ground, so the player at (2, 2) stands in the lava,
        // and both it and some safe cell must be in view.
        player.Do(() => area.Collider.Size = new(25 * 0.12f, 10, 23 * 0.12f));
        world.Run(3);

        Assert.True(player.Sees("Scorching") && IsInView(player, player.Character.GridPositions.Value));
        Assert.Contains(ArenaMap.Large.Cells, place => area.Contains(place.Cell) && IsInView(player, place.Cell));
    }

    static int ColumnsInView(Client player, int row) =>
        Enumerable.Range(0, 25).Count(column => IsInView(player, new IVector2(column, row)));

    // Clear of the bars along the top and the controls along the bottom.
    static bool IsInView(Client player, IVector2 cell)
    {
        var screen = player.App.Screen;
        var spot = player.Find<Camera>().WorldToScreen(cell.to3D());
        // A point behind the camera can still project into the screen, hence the test of Z. At a
        // height of 720, Y may run from 72 to 612.
        return spot.Z > 0 && spot.X >= 0 && spot.X <= screen.Width
            && spot.Y >= screen.Height * 0.1f && spot.Y <= screen.Height * 0.85f;
    }
}

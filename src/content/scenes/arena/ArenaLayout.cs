/*
 * Turns each arena plan into a scene of spawn points, walls, crates and scenery. Registering
 * stores only factories; the first build of a scene makes the look of its map, and later builds of
 * that map share it.
 */
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>The scenes that are loaded on top of the match: an arena's walls and spawn points.</summary>
static class ArenaLayout
{
    public static void Register(Catalog catalog)
    {
        Register(catalog, ArenaMap.Small, ArenaPalette.Glacier);
        Register(catalog, ArenaMap.Large, ArenaPalette.Meadow);
    }

    static void Register(Catalog catalog, ArenaMap map, ArenaPalette palette)
    {
        // Making a look merges the meshes of a whole arena, so it waits until the scene is first
        // built.
        var look = new Lazy<ArenaLook>(() => new(map, palette));
        catalog.AddScene(map.SceneName, () => Build(map, look.Value));
    }

    static SceneObject[] Build(ArenaMap map, ArenaLook look)
    {
        // The order of SpawnPoints is kept, so the first Seats go to the players. Small has 16
        // points and 8 seats, which leaves 8 for bots; Large uses all 16 as seats. A plan with
        // fewer points than seats would fail at the slice.
        var spawnPoints = map.SpawnPoints().ConvertAll(SpawnPoint);
        return
        [
            Obj("Seats", [new RegisterNumberOfPlayers(), .. spawnPoints[..map.Seats]]),
            Obj("BotSeats", spawnPoints[map.Seats..]),
            Obj("HardWalls", map.CellsOf(ArenaMap.HardWall).Select(BoardTemplates.HardWall)),
            Obj("SoftWalls", map.CellsOf(ArenaMap.SoftWall)
                .Select(cell => BoardTemplates.SoftWall(cell, look.Crate(cell), MatchEffects.CrateFire()))),
            look.Scenery(),
        ];
    }

    // Facing the camera.
    static SceneObject SpawnPoint(IVector2 cell) =>
        Obj("SpawnPoint").Tagged(GameController.SpawnPointTag).At(cell.to3D()).Turned(0, 180, 0);
}

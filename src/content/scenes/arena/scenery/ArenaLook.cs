/*
 * Turns an arena plan into a few merged meshes, with separate objects only where something burns
 * or can be destroyed. The constructor does the costly work: it indexes the signs, adds floor and
 * walls piece by piece to two patchworks, and builds those at the end. Scenery then wraps the
 * finished patches, and Crate reuses one mesh with a tint that depends on the cell. The random
 * choices come from one seeded sequence, so the order of the steps shapes the result.
 */
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>Dresses one layout: its floor, stone and island as merged scenery, and its crates.</summary>
sealed class ArenaLook
{
    const char Outside = ' ', HardWall = ArenaMap.HardWall;

    /// <summary>
    /// The fixed seed gives a map the same look each time. Each draw moves the sequence on, so an
    /// added or removed draw changes what follows it.
    /// </summary>
    readonly RandomSource chance = new(3);
    /// <summary>
    /// Kept apart because the ground casts no shadows and the standing pieces do.
    /// </summary>
    readonly Patchwork ground = new(), standing = new();
    readonly List<Vector3> braziers = [];
    readonly Dictionary<IVector2, char> signs;
    readonly Island island;
    readonly Mesh[] groundPatches, standingPatches;
    readonly Mesh crate;

    public ArenaLook(ArenaMap map, ArenaPalette palette)
    {
        signs = map.Cells.ToDictionary();
        island = new Island(palette);
        crate = Blocks.Crate(palette.Crate);
        LayFloor(palette);
        RaiseWalls(palette);
        (groundPatches, standingPatches) = (ground.Build(), standing.Build());
    }

    /// <summary>
    /// Covers the island's whole ground and not just the plan, so a smaller plan is surrounded by
    /// terrace. Coordinates start at 0, which keeps (x + y) % 2 a valid index of 0 or 1.
    /// </summary>
    static IEnumerable<(int X, int Y)> Cells =>
        from y in Enumerable.Range(0, (int)(2 * Island.Half.Y))
        from x in Enumerable.Range(0, (int)(2 * Island.Half.X))
        select (x, y);

    public SceneObject Scenery() =>
        Obj("Scenery", [
            island.Build(),
            .. groundPatches.Select(patch => new MeshRenderer(patch) { CastsShadow = false }),
            .. standingPatches.Select(patch => new MeshRenderer(patch)),
            .. braziers.Select(at => Obj("Brazier", new ParticleSystem(Sparks.Flames)).At(at)),
        ]);

    /// <summary>No two neighbours are quite the same shade.</summary>
    public SceneObject Crate(IVector2 cell) =>
        Obj("Crate", new MeshRenderer(crate) { Tint = Color.White.Darker((cell.X * 7 + cell.Y * 13) % 5 * 0.022f) });

    /// <summary>
    /// Cells beyond the plan, negative ones included, count as outside. The edge tests in
    /// RaiseWalls depend on that.
    /// </summary>
    char SignAt(int x, int y) => signs.GetValueOrDefault(new(x, y), Outside);

    void LayFloor(ArenaPalette palette)
    {
        Mesh[] tiles = [Tile(palette.Floor), Tile(palette.FloorShade)];
        Mesh[] terrace = [Tile(Color.Lerp(palette.Cover, palette.Floor, 0.45f)),
            Tile(Color.Lerp(palette.Cover, palette.Floor, 0.6f))];
        foreach (var (x, y) in Cells)
        {
            var at = new Vector3(x, 0, y);
            // Drawn for each cell, even when nothing is strewn there. The height of 0.01 lifts
            // litter off the tile.
            var aside = new Vector3(chance.Range(-0.25f, 0.25f), 0.01f, chance.Range(-0.25f, 0.25f));
            bool isOutside = SignAt(x, y) == Outside;
            ground.Add((isOutside ? terrace : tiles)[(x + y) % 2], at);
            // A quarter of the outside cells get a plant. The rest fall through to the litter
            // test, so 0.75 * 0.3, or 22.5 percent, get litter, against 30 percent of the open
            // cells inside. The upper bound of Range is exclusive, so the plant is number 1 or 2.
            if (isOutside && chance.Value < 0.25f)
                standing.Add(palette.Plants[chance.Range(1, 3)], at + aside, chance.Range(0, 360f),
                    chance.Range(0.5f, 0.95f));
            else if (SignAt(x, y) != HardWall && chance.Value < 0.3f)
                ground.Add(palette.Litter[chance.Range(0, palette.Litter.Length)], at + aside, chance.Range(-25f, 25f));
        }
    }

    void RaiseWalls(ArenaPalette palette)
    {
        // The second stone has a cover and is picked for about 30 percent of the inner walls.
        // Ramparts alternate by parity instead, so that neighbours along an edge differ.
        Mesh[] stones = [Blocks.Stone(palette.Stone), Blocks.Stone(palette.Stone, palette.Cover)];
        Mesh[] ramparts = [Blocks.Rampart(palette.Rampart, palette.Stone.Top), Blocks.Rampart(palette.Rampart)];
        var tower = Blocks.Tower(palette.Rampart);
        foreach (var (x, y) in Cells.Where(cell => SignAt(cell.X, cell.Y) == HardWall))
        {
            var at = new Vector3(x, 0, y);
            // A wall with nothing beside it in its row and nothing in its column is a corner and
            // becomes a tower. With only one of the two it is part of an edge and becomes a
            // rampart, and with neither it is an inner stone.
            bool endsRow = SignAt(x - 1, y) == Outside || SignAt(x + 1, y) == Outside;
            bool endsColumn = SignAt(x, y - 1) == Outside || SignAt(x, y + 1) == Outside;
            if (endsRow && endsColumn)
            {
                standing.Add(tower, at);
                // Only the place is noted here, since the flames are live particles and cannot be
                // merged into the mesh.
                braziers.Add(at with { Y = 1.4f });
            }
            else if (endsRow || endsColumn)
                standing.Add(ramparts[(x + y) % 2], at);
            else
                standing.Add(stones[chance.Value < 0.3f ? 1 : 0], at, 90 * chance.Range(0, 4));
        }
    }

    static Mesh Tile(Color color) => new MeshBuilder().Plane(1, 1, color).Build();
}

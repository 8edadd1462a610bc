using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>The plan of an arena, seen from above and centred on the cell that stays safe the longest.</summary>
public sealed record ArenaMap(string SceneName, int Seats, string Plan)
{
    public const char HardWall = '#';
    public const char SoftWall = '+';
    public const char SpawnPoint = 'S';

    // A spawn pocket needs two cells: in a single one a bot sees no dead end, and never digs out.
    public static readonly ArenaMap Large = new(MatchScenes.Large, 16, """
        #########################
        #S.+++++.S.+.+.S.+++++.S#
        #.#.#.#.#.#.#.#.#.#.#.#.#
        #+.+.S.+.++...++.+.S.+.+#
        #.#.#.#+#.#.#.#.#+#.#.#.#
        #+.+++..++..+..++..+++.+#
        #.#+#+#....+++....#+#+#.#
        #S.+++..+++.+.+++..+++.S#
        #.#+#+#...........#+#+#.#
        #+.+..+...........+..+.+#
        #+#+#.#.+.......+.#.#+#+#
        #.++++++.........++++++.#
        #+#+#.#.+.......+.#.#+#+#
        #+.+..+...........+..+.+#
        #.#+#+#...........#+#+#.#
        #S.+++..+++.+.+++..+++.S#
        #.#+#+#....+++....#+#+#.#
        #+.+++..++..+..++..+++.+#
        #.#.#.#+#.#.#.#.#+#.#.#.#
        #+.+.S.+.++...++.+.S.+.+#
        #.#.#.#.#.#.#.#.#.#.#.#.#
        #S.+++++.S.+.+.S.+++++.S#
        #########################
        """);

    public static readonly ArenaMap Small = new(MatchScenes.Small, 8, """
        #####################
        #..++.+S.+++.S+.++..#
        #+#.#.#.#.#.#.#.#.#+#
        #+.S++++++.++++++S.+#
        #+#+#+++.....+++#+#+#
        #+.++S.+.+.+.+.S++.+#
        #.#.#.+.++.++.+.#.#.#
        #S.+++++.....+++++.S#
        #+#+#+++.....+++#+#+#
        #.+..+++.....+++..+.#
        #+#+#+++.....+++#+#+#
        #S.+++++.....+++++.S#
        #.#.#.+.++.++.+.#.#.#
        #+.++S.+.+.+.+.S++.+#
        #+#+#+++.....+++#+#+#
        #+.S++++++.++++++S.+#
        #+#.#.#.#.#.#.#.#.#+#
        #..++.+S.+++.S+.++..#
        #####################
        """);

    /// <summary>Every cell of the plan, walls included, with its sign.</summary>
    public IEnumerable<(IVector2 Cell, char Sign)> Cells
    {
        get
        {
            var rows = Plan.Split('\n');
            var topLeft = PlayArea.CenterCell + new IVector2(-rows[0].Length / 2, rows.Length / 2);
            return rows.SelectMany((row, down) =>
                row.Select((sign, across) => (topLeft + new IVector2(across, -down), sign)));
        }
    }

    public IEnumerable<IVector2> CellsOf(char sign) => Cells.Where(place => place.Sign == sign).Select(place => place.Cell);

    /// <summary>Each as far as can be from those before it, since the humans get the first.</summary>
    public List<IVector2> SpawnPoints()
    {
        var free = CellsOf(SpawnPoint).ToList();
        List<IVector2> taken = [free.MinBy(cell => (cell.Y, cell.X))];
        while (free.Remove(taken[^1]) && free.Count > 0)
            taken.Add(free.MaxBy(cell => taken.Min(other => Vector2.Distance(cell, other))));
        return taken;
    }
}

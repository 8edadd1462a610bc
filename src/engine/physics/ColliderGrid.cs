using System.Runtime.InteropServices;

namespace Ketra.Engine;

/// <summary>The cells of the ground plane that a box covers, both ends included.</summary>
readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ)
{
    const float CellSize = 2;

    // Keeps the cell borders off the faces of unit boxes that stand on whole coordinates.
    const float Shift = 0.75f;
    const float FarthestCell = 10_000;

    public int Count => (MaxX - MinX + 1) * (MaxZ - MinZ + 1);

    public static CellRange Under(Vector3 min, Vector3 max) => new(Cell(min.X), Cell(min.Z), Cell(max.X), Cell(max.Z));

    static int Cell(float coordinate) =>
        (int)MathF.Floor(Math.Clamp((coordinate + Shift) / CellSize, -FarthestCell, FarthestCell));
}

/// <summary>Files colliders by where they stand on the ground plane; the grid repeats, so it has no edge.</summary>
sealed class ColliderGrid
{
    const int Side = 32;
    const int MostCells = 30;

    readonly List<Collider>[] cells = [.. Enumerable.Range(0, Side * Side).Select(_ => new List<Collider>())];
    readonly List<Collider> oversized = [];
    readonly List<Collider> all = [];
    readonly List<Collider> found = [];
    long search;

    public void Add(Collider collider)
    {
        all.Add(collider);
        File(collider, RangeOf(collider));
    }

    public void Remove(Collider collider)
    {
        // The last answer would keep the collider in memory, and with it its whole scene.
        found.Clear();
        all.Remove(collider);
        Unfile(collider);
    }

    public void Move(Collider collider)
    {
        var range = RangeOf(collider);
        if (range == collider.Cells)
            return;
        Unfile(collider);
        File(collider, range);
    }

    /// <summary>Every collider that may touch the box, once; good until the grid is next used.</summary>
    public ReadOnlySpan<Collider> Near(Vector3 min, Vector3 max)
    {
        var range = CellRange.Under(min, max);
        if (range.Count > MostCells)
            return CollectionsMarshal.AsSpan(all);

        search++;
        found.Clear();
        for (var z = range.MinZ; z <= range.MaxZ; z++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
                Gather(Cell(x, z));
        }
        Gather(oversized);
        return CollectionsMarshal.AsSpan(found);
    }

    static CellRange RangeOf(Collider collider) => CellRange.Under(collider.Bounds.Min, collider.Bounds.Max);

    List<Collider> Cell(int x, int z) => cells[(z & (Side - 1)) * Side + (x & (Side - 1))];

    void Gather(List<Collider> colliders)
    {
        foreach (var collider in colliders)
        {
            if (collider.LastSearch == search)
                continue;
            collider.LastSearch = search;
            found.Add(collider);
        }
    }

    void File(Collider collider, CellRange range)
    {
        collider.Cells = range;
        ForEachList(collider, static (list, item) => list.Add(item));
    }

    void Unfile(Collider collider) => ForEachList(collider, static (list, item) => list.Remove(item));

    void ForEachList(Collider collider, Action<List<Collider>, Collider> change)
    {
        var range = collider.Cells;
        if (range.Count > MostCells)
        {
            change(oversized, collider);
            return;
        }
        for (var z = range.MinZ; z <= range.MaxZ; z++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
                change(Cell(x, z), collider);
        }
    }
}

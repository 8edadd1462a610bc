namespace Ketra.Game.Bots;

/// <summary>Finds the path of the fewest steps between two points.</summary>
public sealed class PathFinder
{
    /// <summary>
    /// The points from start to end, both included; empty when there is no way. It searches from the end.
    /// </summary>
    public Vector2[] FindPath(Vector2 start, Vector2 end, Func<Vector2, Neighbours<Vector2>> NeighbourSource,
        Func<Vector2, Vector2, bool>? canTravel = null)
    {
        var towardsEnd = new Dictionary<Vector2, Vector2> { [end] = end };
        var queue = new Queue<Vector2>([end]);
        while (queue.TryDequeue(out var current))
        {
            foreach (var next in NeighbourSource(current))
            {
                if (towardsEnd.ContainsKey(next) || canTravel?.Invoke(current, next) == false)
                    continue;
                towardsEnd[next] = current;
                if (next == start)
                    return trace(towardsEnd, start, end);
                queue.Enqueue(next);
            }
        }
        return [];
    }

    static Vector2[] trace(Dictionary<Vector2, Vector2> towardsEnd, Vector2 start, Vector2 end)
    {
        List<Vector2> path = [start];
        while (path[^1] != end)
            path.Add(towardsEnd[path[^1]]);
        return [.. path];
    }
}

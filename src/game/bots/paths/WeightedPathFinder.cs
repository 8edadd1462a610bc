using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>Finds the cheapest path between two cells.</summary>
public sealed class WeightedPathFinder
{
    static readonly DistanceTo NULL_DISTANCE = new(IVector2.Zero, float.MaxValue);
    static readonly Func<IVector2, IVector2, float> EUCLIDEAN_SQR_DISTANCE = static (a, b) => Vector2.DistanceSquared(a, b);

    // Shared by all searches of an application, which then allocate nothing but their result.
    static readonly AppLocal<(Dictionary<IVector2, DistanceTo>, Queue<DistanceTo>)> workspace = new(_ => ([], []));

    readonly record struct DistanceTo(IVector2 pos, float distance);

    /// <summary>The cells from start to end, both included; empty when there is no way or they are the same.</summary>
    /// <param name="distance">
    /// The cost of a step, negative where it is impossible. The search runs from the end, so its second cell is the one
    /// nearer the start, and the end itself is never weighed.
    /// </param>
    public IVector2[] FindPath(IVector2 start, IVector2 end, Func<IVector2, Neighbours<IVector2>> NeighbourSource,
        Func<IVector2, IVector2, float>? distance = null)
    {
        distance ??= EUCLIDEAN_SQR_DISTANCE;
        var (visited, queue) = workspace.Value;
        visited.Clear();
        queue.Clear();
        queue.Enqueue(visited[end] = new(end, 0));

        var best = float.PositiveInfinity;
        while (queue.TryDequeue(out var current))
        {
            var neighbours = NeighbourSource(current.pos);
            for (var i = 0; i < neighbours.Count; i++)
            {
                var next = neighbours[i];
                var cost = distance(current.pos, next);
                var total = current.distance + cost;
                if (cost < 0 || total >= best || total >= Get(visited, next).distance)
                    continue;
                visited[next] = new(current.pos, total);
                if (next == start)
                    best = total;
                queue.Enqueue(new(next, total));
            }
        }
        return float.IsFinite(best) ? [.. visitedToPath(visited, start, end)] : [];
    }

    static DistanceTo Get(Dictionary<IVector2, DistanceTo> visited, IVector2 cell) =>
        visited.TryGetValue(cell, out var found) ? found : NULL_DISTANCE;

    static IEnumerable<IVector2> visitedToPath(Dictionary<IVector2, DistanceTo> visited, IVector2 start, IVector2 end)
    {
        for (var cell = start; cell != end; cell = visited[cell].pos)
            yield return cell;
        yield return end;
    }
}

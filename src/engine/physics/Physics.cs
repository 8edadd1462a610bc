namespace Ketra.Engine;

/// <summary>Where a ray enters a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>
/// Questions about the current application's colliders, triggers included, as they stand right now. None allocates.
/// </summary>
public static class Physics
{
    /// <summary>Whether any collider on those layers lies within the radius of the point.</summary>
    public static bool CheckSphere(Vector3 center, float radius, LayerMask layers) =>
        OverlapSphere(center, radius, [null!], layers) > 0;

    /// <summary>Gathers as many of the colliders within the radius as fit, and says how many that is.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results, LayerMask layers)
    {
        var count = 0;
        var reach = new Vector3(radius);
        foreach (var collider in PhysicsWorld.Local.Value.Near(center - reach, center + reach))
        {
            if (count == results.Length)
                break;
            if (layers.Contains(collider.Object.Layer) && collider.Solid.IsWithin(radius, center))
                results[count++] = collider;
        }
        return count;
    }

    /// <summary>The nearest hit. A ray ignores a collider that it starts inside.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, LayerMask layers)
    {
        hit = default;
        return Raycast(ray, new Span<RaycastHit>(ref hit), maxDistance, layers) > 0;
    }

    /// <summary>Gathers the nearest hits that fit, nearest first, and leaves the rest of the buffer as it was.</summary>
    public static int Raycast(Ray ray, Span<RaycastHit> hits, float maxDistance, LayerMask layers)
    {
        var count = 0;
        ray = ray with { Direction = ray.Direction.Normalized() };
        var end = ray.PointAt(MathF.Min(maxDistance, float.MaxValue));
        foreach (var collider in PhysicsWorld.Local.Value.Near(Vector3.Min(ray.Origin, end), Vector3.Max(ray.Origin, end)))
        {
            if (layers.Contains(collider.Object.Layer) && collider.Solid.Entry(ray) is { } entry && entry <= maxDistance)
                count = Insert(new(collider, ray.PointAt(entry), entry), hits, count);
        }
        return count;
    }

    static int Insert(RaycastHit hit, Span<RaycastHit> hits, int count)
    {
        var place = count;
        while (place > 0 && hits[place - 1].Distance > hit.Distance)
            place--;
        if (place == hits.Length)
            return count;
        count = Math.Min(count + 1, hits.Length);
        hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
        hits[place] = hit;
        return count;
    }
}

/*
 * Turns a flat outline into a bevelled solid or a single flat sheet. Both paths first clean the
 * outline and make it anticlockwise, which the corner cutting relies on, and then use the indices
 * of the points as vertex indices. The solid adds walls and bevel strips that join its two caps.
 */
namespace Ketra.Engine;

/// <summary>The triangles of an outline that is given a depth.</summary>
internal static class Extrusion
{
    const float SmoothCornerCosine = 0.75f;

    public static MeshData Build(Vector2[] outline, float halfDepth, float bevel, Color color)
    {
        var points = Anticlockwise(outline);
        int count = points.Length;
        var outward = points.Select((point, i) => Outlines.Outward(point, points[(i + 1) % count])).ToArray();
        Vector2 Before(int i) => outward[(i + count - 1) % count];
        // Moves both edges at the corner inwards by the bevel: a right angle shifts by (bevel,
        // bevel). The floor of 0.2 limits the shift at very sharp corners.
        Vector2 Inset(int i) =>
            points[i] - bevel * (Before(i) + outward[i]) / MathF.Max(1 + Vector2.Dot(Before(i), outward[i]), 0.2f);

        var data = new MeshData();
        foreach (int face in (int[])[-1, 1])
        {
            // The caps must be added first: the bevels below find them at 0 to count - 1 and count
            // to 2 * count - 1.
            int first = data.Vertices.Count;
            for (int i = 0; i < count; i++)
                data.AddVertex(new Vector3(Inset(i), face * halfDepth), new Vector3(0, 0, face), color);
            foreach (var (a, b, c) in Triangulate(points))
                data.AddFace(first + a, first + b, first + c);
        }

        int Wall(int i, int edge, int face)
        {
            // Neighbouring walls share a normal where the outline turns by less than about 41
            // degrees; a square corner has cosine 0 and stays a hard edge.
            bool smooth = Vector2.Dot(Before(i), outward[i]) > SmoothCornerCosine;
            var normal = smooth ? Vector2.Normalize(Before(i) + outward[i]) : outward[edge];
            return data.AddVertex(new Vector3(points[i], face * (halfDepth - bevel)), new Vector3(normal, 0), color);
        }

        for (int i = 0; i < count; i++)
        {
            int next = (i + 1) % count;
            int a = Wall(i, i, -1), b = Wall(next, i, -1), c = Wall(next, i, 1), d = Wall(i, i, 1);
            data.AddFace(a, b, c, d);
            data.AddFace(i, next, b, a);
            data.AddFace(count + i, count + next, c, d);
        }
        return data;
    }

    public static MeshData Cutout(Vector2[] outline, Color color)
    {
        var points = Anticlockwise(outline);
        var data = new MeshData();
        foreach (var point in points)
            data.AddVertex(new Vector3(point, 0), -Vector3.UnitZ, color);
        foreach (var (a, b, c) in Triangulate(points))
            data.AddFace(a, b, c);
        return data;
    }

    static Vector2[] Anticlockwise(Vector2[] outline)
    {
        // A point equal to the next is dropped, as an edge without length has no direction. The
        // sum below is twice the signed area, negative when clockwise.
        var points = outline.Where((point, i) => point != outline[(i + 1) % outline.Length]).ToArray();
        if (points.Select((point, i) => Cross(point, points[(i + 1) % points.Length])).Sum() < 0)
            Array.Reverse(points);
        return points;
    }

    /// <summary>
    /// Cuts corners off an anticlockwise outline, one at a time, wherever no other point lies in the way.
    /// </summary>
    static IEnumerable<(int, int, int)> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        bool IsLeftOf(int from, int to, int point) => Cross(points[to] - points[from], points[point] - points[from]) >= 0;

        // A full round of misses ends the loop, so an outline that cannot be cut further yields
        // fewer triangles instead of looping forever.
        for (int at = 0, misses = 0; left.Count >= 3 && misses < left.Count; at %= left.Count)
        {
            int a = left[(at + left.Count - 1) % left.Count], b = left[at], c = left[(at + 1) % left.Count];
            if (IsLeftOf(a, b, c)
                && !left.Except([a, b, c]).Any(p => IsLeftOf(a, b, p) && IsLeftOf(b, c, p) && IsLeftOf(c, a, p)))
            {
                yield return (a, b, c);
                left.RemoveAt(at);
                misses = 0;
            }
            else
            {
                at++;
                misses++;
            }
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

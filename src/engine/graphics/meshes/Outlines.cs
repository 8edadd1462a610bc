namespace Ketra.Engine;

/// <summary>Runs of 2D points to spin or extrude.</summary>
public static class Outlines
{
    /// <summary>Part of a circle in <paramref name="steps"/> pieces; degrees count from +x towards +y.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float from, float to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => center + radius * Direction(from + (to - from) * i / steps))];

    /// <summary>A star with one tip straight up.</summary>
    public static Vector2[] Star(int tips, float outer, float inner) =>
        [.. Enumerable.Range(0, tips * 2).Select(i => (i % 2 == 0 ? outer : inner) * Direction(90 + 180f * i / tips))];

    // Exact at the quarter turns, so that poles and seams close.
    internal static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    /// <summary>The unit vector to the right of a step, which is outwards on an anticlockwise outline.</summary>
    internal static Vector2 Outward(Vector2 from, Vector2 to) =>
        Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));
}

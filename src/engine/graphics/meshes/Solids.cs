/*
 * Builds each solid as fresh MeshData around the origin, adding vertices with their normals before
 * the faces that use them. AddFace takes the winding from those normals and drops triangles
 * without area, so the loops here can emit uniform grids of quads and leave poles and missing
 * bevels to collapse. Box walks a grid of rows and columns over a split sphere, while Lathe joins
 * one ring of vertices to the next up the profile.
 */
namespace Ketra.Engine;

/// <summary>The triangles of planes, boxes and spun profiles.</summary>
internal static class Solids
{
    public static MeshData Plane(float x, float z, Color color)
    {
        var data = new MeshData();
        foreach (var corner in (Vector3[])[new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z)])
            data.AddVertex(corner, Vector3.UnitY, color);
        data.AddFace(0, 1, 2, 3);
        return data;
    }

    /// <summary>A sphere cut into its eight octants, which are pushed apart to the corners of the box.</summary>
    public static MeshData Box(Vector3 half, float radius, int steps, Color color)
    {
        // A radius beyond half the shortest side would make the core negative and turn the octants
        // past each other.
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var data = new MeshData();
        var core = half - new Vector3(radius);
        var known = new Dictionary<(Vector3, Vector3), int>();
        int side = steps + 1;

        // Each quarter turn ends at the angle where the next begins, but in another octant. With
        // one step, columns 1 and 2 both point to 90 degrees, and the quad between them is the
        // flat +z side.
        int Vertex(int row, int column)
        {
            column %= 4 * side;
            int quarter = column / side, upper = row / side;
            var around = Outlines.Direction(90f * (column - quarter) / steps);
            var up = Outlines.Direction(90f * (row - upper) / steps - 90);
            var normal = new Vector3(around.X * up.X, up.Y, around.Y * up.X);
            var octant = new Vector3(quarter is 0 or 3 ? 1 : -1, upper * 2 - 1, quarter < 2 ? 1 : -1);
            // At a pole the columns of one octant share a normal and so a vertex, while octants
            // stay apart even when the core has no size.
            if (!known.TryGetValue((octant, normal), out int index))
                known[(octant, normal)] = index = data.AddVertex(core * octant + normal * radius, normal, color);
            return index;
        }

        int top = 2 * side - 1;
        for (int row = 0; row < top; row++)
        {
            for (int col = 0; col < 4 * side; col++)
                data.AddFace(Vertex(row, col), Vertex(row + 1, col), Vertex(row + 1, col + 1), Vertex(row, col + 1));
        }
        // The first and last rows have shrunk to four corners each, which close the bottom and the
        // top.
        foreach (int row in (int[])[0, top])
            data.AddFace(Vertex(row, 0), Vertex(row, side), Vertex(row, 2 * side), Vertex(row, 3 * side));
        return data;
    }

    public static MeshData Lathe(Vector2[] profile, int sides, float crease, float degrees, Color color, bool fine)
    {
        // Three or four sides are a shape of their own, not a rough circle.
        fine &= sides > 4;
        sides *= fine ? 2 : 1;
        // A repeated point makes a step without direction, which cannot be normalised; a cone with
        // no top radius ends in one.
        var points = profile.Where((point, i) => i == 0 || point != profile[i - 1]).ToArray();
        var data = new MeshData();
        // A full turn wraps round to column 0, while a partial one needs an extra column for its
        // open end.
        int columns = degrees < 360 ? sides + 1 : sides;
        // Cosines fall as angles grow, so a corner is smooth when the dot product of its two
        // normals is at least this.
        float smoothAbove = Outlines.Direction(crease).X;

        int AddRing(Vector2 point, Vector2 normal)
        {
            for (int i = 0; i < columns; i++)
            {
                var way = Outlines.Direction(degrees * i / sides);
                data.AddVertex(new Vector3(way.X * point.X, point.Y, way.Y * point.X),
                    Vector3.Normalize(new Vector3(way.X * normal.X, normal.Y, way.Y * normal.X)), color);
            }
            return data.Vertices.Count - columns;
        }

        Vector2 Outward(int segment) => Outlines.Outward(points[segment], points[segment + 1]);

        bool IsSmooth(int i) => i > 0 && i < points.Length - 1 && Vector2.Dot(Outward(i - 1), Outward(i)) >= smoothAbove;

        Vector2 Normal(int i, int segment)
        {
            // The longer neighbour weighs more, which keeps a flat face flat beside its bevel.
            if (IsSmooth(i))
            {
                return Outward(i - 1) * Vector2.DistanceSquared(points[i - 1], points[i])
                    + Outward(i) * Vector2.DistanceSquared(points[i], points[i + 1]);
            }
            // On the axis, a nearly level segment gets a straight normal, so its centre shades
            // evenly. A steep one, as on a cone with a crease of 10, keeps its slant and a pointed
            // tip.
            var pole = new Vector2(0, MathF.Sign(Outward(segment).Y));
            return points[i].X == 0 && Vector2.Dot(pole, Outward(segment)) > MathF.Max(smoothAbove, 0)
                ? pole
                : Outward(segment);
        }

        // Halfway along the cubic curve that leaves both ends square to their normals.
        int AddRingWithin(int segment)
        {
            Vector2 from = points[segment], to = points[segment + 1];
            // The projections need unit normals, which the weighted sums are not. From (1, 0) to
            // (0, 1), with those points as normals, the middle moves from (0.5, 0.5) to (0.625,
            // 0.625).
            Vector2 a = Vector2.Normalize(Normal(segment, segment)), b = Vector2.Normalize(Normal(segment + 1, segment));
            var bulge = (a * Vector2.Dot(from - to, a) + b * Vector2.Dot(to - from, b)) / 8;
            return AddRing((from + to) / 2 + bulge, a + b);
        }

        int Join(int lower, int upper)
        {
            for (int i = 0; i < sides; i++)
            {
                int next = (i + 1) % columns;
                data.AddFace(lower + i, upper + i, upper + next, lower + next);
            }
            return upper;
        }

        int upperRing = 0;
        for (int segment = 0; segment < points.Length - 1; segment++)
        {
            // A smooth point reuses the ring below, sharing its blended normal; a sharp one gets a
            // second ring in the same place, with this segment's normal. The first point is never
            // smooth, so the initial 0 is not read.
            int lowerRing = IsSmooth(segment) ? upperRing : AddRing(points[segment], Normal(segment, segment));
            // A segment between two sharp corners is straight, so a middle ring would add nothing
            // to its outline.
            if (fine && (IsSmooth(segment) || IsSmooth(segment + 1)))
                lowerRing = Join(lowerRing, AddRingWithin(segment));
            upperRing = Join(lowerRing, AddRing(points[segment + 1], Normal(segment + 1, segment)));
        }
        return data;
    }
}

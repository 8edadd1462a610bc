/*
 * Answers distance, overlap and ray questions for boxes and spheres from one set of fields. The
 * constructor derives the world bounds once, and the queries bring points and rays into the
 * solid's own axes through ToLocal, where a box spans minus to plus halfSize around zero. A radius
 * above zero marks a sphere.
 */
namespace Ketra.Engine;

/// <summary>The geometry of a box or a sphere as it stands in the world.</summary>
readonly record struct Solid
{
    readonly Vector3 center;
    readonly Vector3 halfSize;
    readonly Quaternion rotation;
    readonly float radius;
    readonly bool isTurned;

    // A sphere is a box of no size with a radius around it, which lets most sums serve both.
    Solid(Vector3 center, Vector3 halfSize, Quaternion rotation, float radius)
    {
        (this.center, this.halfSize, this.rotation, this.radius) = (center, halfSize, rotation, radius);
        isTurned = !rotation.IsIdentity;
        var extents = halfSize + new Vector3(radius);
        if (isTurned)
        {
            // Sums what each turned half edge adds along the world axes: a cube of size 2 turned
            // 45 degrees about y reaches 0.71 + 0.71 = 1.41 along x. Spheres are never turned, so
            // no radius is lost here.
            extents = Vector3.Abs(Vector3.Transform(Vector3.UnitX * halfSize, rotation))
                + Vector3.Abs(Vector3.Transform(Vector3.UnitY * halfSize, rotation))
                + Vector3.Abs(Vector3.Transform(Vector3.UnitZ * halfSize, rotation));
        }
        Bounds = new(center, extents * 2);
    }

    public Bounds Bounds { get; }

    bool IsSphere => radius > 0;

    public static Solid Box(Vector3 center, Vector3 size, Quaternion rotation) => new(center, size / 2, rotation, 0);

    public static Solid Sphere(Vector3 center, float radius) => new(center, Vector3.Zero, Quaternion.Identity, radius);

    public bool IsWithin(float distance, Vector3 point)
    {
        // On each axis, how far the point lies beyond the face, or 0 between the faces. Touching
        // counts: with half size 1, a point at x = 3 is within 2.
        var gap = Vector3.Max(Vector3.Abs(ToLocal(point - center)) - halfSize, Vector3.Zero);
        return gap.LengthSquared() <= (distance + radius) * (distance + radius);
    }

    /// <summary>Exact, except that two boxes are compared by their bounds.</summary>
    public bool Overlaps(in Solid other) =>
        other.IsSphere ? IsWithin(other.radius, other.center)
        : IsSphere ? other.IsWithin(radius, center)
        : Bounds.Intersects(other.Bounds);

    public Vector3 ClosestPoint(Vector3 point) => IsSphere
        ? Maths.MoveTowards(center, point, radius)
        : center + Vector3.Transform(Vector3.Clamp(ToLocal(point - center), -halfSize, halfSize), rotation);

    /// <summary>How far along the ray it enters; null for a ray that misses, or starts inside.</summary>
    public float? Entry(in Ray ray)
    {
        var origin = ToLocal(ray.Origin - center);
        var distance = IsSphere ? SphereEntry(origin, ray.Direction) : BoxEntry(origin, ToLocal(ray.Direction));
        // Starting inside, or past the solid, gives a negative distance.
        return distance > 0 ? distance : null;
    }

    float SphereEntry(Vector3 origin, Vector3 direction)
    {
        // Needs a unit direction. From x = -5 towards a sphere of radius 1 at zero, toNearest is 5
        // and the entry 5 - 1 = 4.
        var toNearest = -Vector3.Dot(origin, direction);
        var depthSquared = radius * radius - (origin + direction * toNearest).LengthSquared();
        return depthSquared < 0 ? -1 : toNearest - MathF.Sqrt(depthSquared);
    }

    float BoxEntry(Vector3 origin, Vector3 direction)
    {
        var (entry, exit) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to these faces never crosses them: it misses from outside them, and
            // otherwise the axis sets no limit.
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > halfSize[axis])
                    return -1;
                continue;
            }
            var farFace = MathF.CopySign(halfSize[axis], direction[axis]);
            // The ray is inside once it has entered on every axis and left on none, hence the
            // latest entry and earliest exit.
            entry = MathF.Max(entry, (-farFace - origin[axis]) / direction[axis]);
            exit = MathF.Min(exit, (farFace - origin[axis]) / direction[axis]);
        }
        return entry <= exit ? entry : -1;
    }

    Vector3 ToLocal(Vector3 vector) => isTurned ? Vector3.Transform(vector, Quaternion.Conjugate(rotation)) : vector;
}

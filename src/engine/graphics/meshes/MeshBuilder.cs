namespace Ketra.Engine;

/// <summary>
/// Assembles a model from coloured solids: each is added around the origin, upright along y, and the calls that follow
/// it change that solid alone, in the order written.
/// </summary>
/// <example>
/// <code>new MeshBuilder().Sphere(0.4f, skin).Sphere(0.1f, ink).Scaled(1, 1, 0.5f).At(0.15f, 0, 0.36f).Mirrored()</code>
/// </example>
public sealed class MeshBuilder
{
    // Each is told whether it is wanted for a close-up.
    readonly List<Func<bool, MeshData>> solids = [];

    /// <summary>A box with softly shaded edges: 12 triangles without a bevel, 44 with one.</summary>
    public MeshBuilder Box(float width, float height, float depth, Color color, float bevel = 0) =>
        Add(_ => Solids.Box(new Vector3(width, height, depth) / 2, bevel, 1, color));

    /// <summary>A box with truly round edges, for things seen up close: 188 triangles.</summary>
    public MeshBuilder RoundedBox(float width, float height, float depth, float radius, Color color) =>
        Add(_ => Solids.Box(new Vector3(width, height, depth) / 2, radius, 3, color));

    /// <summary>A level rectangle that faces up.</summary>
    public MeshBuilder Plane(float width, float depth, Color color) =>
        Add(_ => Solids.Plane(width / 2, depth / 2, color));

    /// <summary>A level disc that faces up, fading to <paramref name="edge"/> where that is given.</summary>
    public MeshBuilder Disc(float radius, Color color, Color? edge = null, int sides = 24) =>
        Ring(0, radius, color, edge, sides);

    /// <summary>A level ring that faces up, fading to <paramref name="edge"/> where that is given.</summary>
    public MeshBuilder Ring(float inner, float outer, Color color, Color? edge = null, int sides = 32) =>
        Lathe([new(outer, 0), new(inner, 0)], color, sides)
            .Painted(point => point.Length() > (inner + outer) / 2 ? edge ?? color : color);

    public MeshBuilder Sphere(float radius, Color color, int sides = 12) =>
        Lathe(Outlines.Arc(default, radius, -90, 90, (sides * 2 + 2) / 3), color, sides, crease: 180);

    /// <summary>The upper half of a sphere, closed underneath.</summary>
    public MeshBuilder Dome(float radius, Color color, int sides = 12) =>
        Lathe([default, .. Outlines.Arc(default, radius, 0, 90, (sides + 2) / 3)], color, sides);

    /// <summary>A pill; <paramref name="height"/> includes both round ends.</summary>
    public MeshBuilder Capsule(float radius, float height, Color color, int sides = 10)
    {
        var end = new Vector2(0, MathF.Max(height / 2 - radius, 0.0001f));
        int steps = (sides + 2) / 4;
        return Lathe([.. Outlines.Arc(-end, radius, -90, 0, steps), .. Outlines.Arc(end, radius, 0, 90, steps)],
            color, sides, crease: 180);
    }

    public MeshBuilder Cylinder(float radius, float height, Color color, float bevel = 0, int sides = 12)
    {
        if (bevel <= 0)
            return Cone(radius, height, color, radius, sides);
        float top = height / 2, inner = radius - bevel;
        return Lathe([
            new(0, -top), new(inner, -top), new(radius, bevel - top),
            new(radius, top - bevel), new(inner, top), new(0, top)
        ], color, sides);
    }

    /// <summary>A cone centred on half its height, cut off where <paramref name="topRadius"/> is given.</summary>
    public MeshBuilder Cone(float radius, float height, Color color, float topRadius = 0, int sides = 12) =>
        Lathe([new(0, -height / 2), new(radius, -height / 2), new(topRadius, height / 2), new(0, height / 2)],
            color, sides, crease: 10);

    /// <summary>A level ring of round section, or so many <paramref name="degrees"/> of one from +x towards +z.</summary>
    public MeshBuilder Torus(float radius, float tubeRadius, Color color, int sides = 16, float degrees = 360) =>
        Add(fine => Solids.Lathe(Outlines.Arc(new(radius, 0), tubeRadius, -180, 180, Math.Max(sides * 3 / 8, 4)),
            sides, 180, degrees, color, fine));

    /// <summary>
    /// A profile of (radius, height) points, from bottom to top, spun about y; it stays sharp at corners of more than
    /// <paramref name="crease"/> degrees.
    /// </summary>
    public MeshBuilder Lathe(Vector2[] profile, Color color, int sides = 12, float crease = 50) =>
        Add(fine => Solids.Lathe(profile, sides, crease, 360, color, fine));

    /// <summary>An upright outline of (x, y) points, which may be concave, given a depth along z.</summary>
    public MeshBuilder Extrude(Vector2[] outline, float depth, Color color, float bevel = 0) =>
        Add(_ => Extrusion.Build(outline, depth / 2, bevel, color));

    /// <summary>An upright outline without depth or back; it faces -z, as a billboard does.</summary>
    public MeshBuilder Cutout(Vector2[] outline, Color color) => Add(_ => Extrusion.Cutout(outline, color));

    /// <summary>A round-ended rod between two points.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 8)
    {
        var along = to - from;
        return Capsule(radius, along.Length() + 2 * radius, color, sides)
            .Moved(Matrix4x4.CreateRotationX(MathF.Atan2(new Vector2(along.X, along.Z).Length(), along.Y))
                * Matrix4x4.CreateRotationY(MathF.Atan2(along.X, along.Z)))
            .At((from + to) / 2);
    }

    /// <summary>A finished model as one more solid.</summary>
    public MeshBuilder Add(Mesh mesh) => Add(fine => (fine ? mesh.CloseUp : mesh).Data.Transformed(Matrix4x4.Identity));

    public MeshBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));

    public MeshBuilder At(Vector3 offset) => Moved(Matrix4x4.CreateTranslation(offset));

    /// <summary>Turns the solid about the origin, in degrees: first about z, then x, then y.</summary>
    public MeshBuilder Turned(float x, float y, float z) => Moved(Matrix4x4.CreateFromYawPitchRoll(
        float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z)));

    public MeshBuilder Scaled(float x, float y, float z) => Moved(Matrix4x4.CreateScale(x, y, z));

    public MeshBuilder Scaled(float factor) => Scaled(factor, factor, factor);

    /// <summary>Adds the solid's mirror image on the other side of x = 0.</summary>
    public MeshBuilder Mirrored() => Copied(2, i => Matrix4x4.CreateScale(1 - 2 * i, 1, 1));

    /// <summary>Makes <paramref name="count"/> of the solid, evenly spread about the y axis.</summary>
    public MeshBuilder Around(int count) => Copied(count, i => Matrix4x4.CreateRotationY(MathF.Tau * i / count));

    /// <summary>Makes <paramref name="count"/> of the solid, each one step further on.</summary>
    public MeshBuilder Repeated(int count, Vector3 step) => Copied(count, i => Matrix4x4.CreateTranslation(step * i));

    /// <summary>Colours each vertex by its position.</summary>
    public MeshBuilder Painted(Func<Vector3, Color> paint) => Edit(part =>
    {
        for (int i = 0; i < part.Colors.Count; i++)
            part.Colors[i] = paint(part.Vertices[i]);
    });

    /// <summary>Fades the solid from its own colour at the top to <paramref name="bottom"/>.</summary>
    public MeshBuilder FadedDown(Color bottom) => Edit(part =>
    {
        var (min, max) = part.Extent();
        for (int i = 0; i < part.Colors.Count && max.Y > min.Y; i++)
            part.Colors[i] = Color.Lerp(bottom, part.Colors[i], (part.Vertices[i].Y - min.Y) / (max.Y - min.Y));
    });

    /// <summary>Shows the solid in its full colour whatever the light, as for a lamp or the glint in an eye.</summary>
    public MeshBuilder Glowing() => Edit(part =>
    {
        for (int i = 0; i < part.Normals.Count; i++)
            part.Normals[i] = Vector3.Zero;
    });

    /// <summary>
    /// Moves each vertex, for rocks and hills; follow it with <see cref="Faceted"/> to light the new shape.
    /// </summary>
    public MeshBuilder Warped(Func<Vector3, Vector3> warp) => Edit(part =>
    {
        for (int i = 0; i < part.Vertices.Count; i++)
            part.Vertices[i] = warp(part.Vertices[i]);
    });

    /// <summary>Drops the triangles that lie wholly below a height, for what stands in the ground.</summary>
    public MeshBuilder CutBelow(float height) => Replace(part =>
    {
        var kept = new MeshData();
        var places = new Dictionary<int, int>();
        var faces = part.Triangles.Chunk(3).Where(face => face.Any(corner => part.Vertices[corner].Y >= height));
        foreach (int corner in faces.SelectMany(face => face))
        {
            if (!places.TryGetValue(corner, out int place))
                places[corner] = place = kept.AddVertex(part.Vertices[corner], part.Normals[corner], part.Colors[corner]);
            kept.Triangles.Add(place);
        }
        return kept;
    });

    /// <summary>Lights each triangle as a flat face, as for gems and rocks; a close-up shows the same faces.</summary>
    public MeshBuilder Faceted() => Replace(keepCoarse: true, change: part =>
    {
        var flat = new MeshData();
        for (int i = 0; i < part.Triangles.Count; i += 3)
        {
            var corners = part.Triangles.GetRange(i, 3);
            var normal = MeshData.UnitOrZero(part.FaceNormal(corners[0], corners[1], corners[2]));
            foreach (int corner in corners)
                flat.Triangles.Add(flat.AddVertex(part.Vertices[corner], normal, part.Colors[corner]));
        }
        return flat;
    });

    /// <summary>
    /// The finished mesh, with each vertex's (x, z) as its texture coordinate; keep it in a static field.
    /// </summary>
    public Mesh Build()
    {
        var parts = solids.ToArray();
        return new Mesh(() => Assemble(fine: false)) { CloseUp = new Mesh(() => Assemble(fine: true)) };

        MeshData Assemble(bool fine)
        {
            var data = new MeshData();
            foreach (var part in parts)
                data.Append(part(fine), Matrix4x4.Identity);
            for (int i = 0; i < data.Uvs.Count; i++)
                data.Uvs[i] = new Vector2(data.Vertices[i].X, data.Vertices[i].Z);
            return data;
        }
    }

    MeshBuilder Add(Func<bool, MeshData> part)
    {
        solids.Add(part);
        return this;
    }

    MeshBuilder Replace(Func<MeshData, MeshData> change, bool keepCoarse = false)
    {
        var part = solids[^1];
        solids[^1] = fine => change(part(fine && !keepCoarse));
        return this;
    }

    MeshBuilder Edit(Action<MeshData> edit) => Replace(part =>
    {
        edit(part);
        return part;
    });

    MeshBuilder Moved(Matrix4x4 matrix) => Replace(part => part.Transformed(matrix));

    MeshBuilder Copied(int count, Func<int, Matrix4x4> place) => Replace(part =>
    {
        var copies = new MeshData();
        for (int i = 0; i < count; i++)
            copies.Append(part, place(i));
        return copies;
    });
}

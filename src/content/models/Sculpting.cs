namespace Ketra.Content;

/// <summary>Solids that many models share, on top of the builder's own.</summary>
static class Sculpting
{
    extension(MeshBuilder mesh)
    {
        public MeshBuilder Egg(float x, float y, float z, Color color, int sides = 8) =>
            mesh.Sphere(1, color, sides).Scaled(x, y, z);

        public MeshBuilder Egg(Vector3 radii, Color color, int sides = 12) =>
            mesh.Egg(radii.X, radii.Y, radii.Z, color, sides);

        /// <summary>A round patch on an egg of those radii, so many degrees wide, turned aside and up from +z.</summary>
        public MeshBuilder Patch(Vector3 radii, Color color, float degrees, float aside = 0, float up = 0, int layer = 1) =>
            mesh.Lathe(Outlines.Arc(default, 1 + 0.014f * layer, 90 - degrees / 2, 90, (int)MathF.Ceiling(degrees / 32)),
                    color, degrees > 60 ? 16 : 8)
                .Turned(90 - up, aside, 0).Scaled(radii.X, radii.Y, radii.Z);

        /// <summary>Half an egg that bulges towards +z, open at the back.</summary>
        public MeshBuilder Bump(float x, float y, float z, Color color, int sides = 10) =>
            mesh.Lathe(Outlines.Arc(default, 1, 0, 90, sides > 10 ? 3 : 2), color, sides, crease: 180)
                .Turned(90, 0, 0).Scaled(x, y, z);

        /// <summary>A flat oval that faces +z.</summary>
        public MeshBuilder Dot(float x, float y, Color color, int sides = 8) =>
            mesh.Disc(1, color, sides: sides).Turned(90, 0, 0).Scaled(x, y, 1);

        /// <summary>An upright arc that hangs like a smile, its middle on the origin.</summary>
        public MeshBuilder Bow(float radius, float thickness, Color color, float degrees = 140) =>
            mesh.Torus(radius, thickness, color, 6, degrees).Turned(0, degrees / 2 - 90, 0).Turned(90, 0, 0)
                .At(0, radius, 0);

        /// <summary>A round-bellied shape that ends in a point, standing on the origin: an ear, a flame, a tail.</summary>
        public MeshBuilder Drop(float radius, float height, Color color, int sides = 8) =>
            mesh.Lathe([new(0, 0), new(0.75f, 0.08f), new(1, 0.32f), new(0.66f, 0.66f), new(0, 1)], color, sides,
                crease: 180)
                .Scaled(radius, height, radius);

        /// <summary>A cone without ends, centred on half its height: a stripe, a stalk, a pole.</summary>
        public MeshBuilder Tube(float bottom, float top, float height, Color color, int sides = 12) =>
            mesh.Lathe([new(bottom, -height / 2), new(top, height / 2)], color, sides);

        /// <summary>Pleats the last solid, which must have twice as many sides as there are ribs.</summary>
        public MeshBuilder Ribbed(int ribs, float depth) => mesh.Warped(point =>
        {
            float swell = 1 + depth * MathF.Cos(ribs * MathF.Atan2(point.Z, point.X));
            return new(point.X * swell, point.Y, point.Z * swell);
        }).Faceted();

        /// <summary>Adds something for each of so many numbers, counted from 0.</summary>
        public MeshBuilder Each(int count, Func<MeshBuilder, int, MeshBuilder> add) =>
            Enumerable.Range(0, count).Aggregate(mesh, add);
    }

    /// <summary>A number from 0 to 1 that looks random and is the same on every run.</summary>
    public static float Scatter(float seed) => MathF.Abs(MathF.Sin(seed * 12.9898f + 4.1f) * 437.585f) % 1;
}

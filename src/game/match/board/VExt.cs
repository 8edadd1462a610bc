namespace Ketra.Game.Match;

/// <summary>Converts between the world, the board's plane (the world's x and z) and its cells.</summary>
public static class VExt
{
    public static Vector2 to2D(this Vector3 world) => new(world.X, world.Z);

    public static IVector2 to2DInt(this Vector3 world) => world.to2D().toGrid();

    public static Vector3 to3D(this Vector2 point) => new(point.X, 0, point.Y);

    public static Vector3 to3D(this IVector2 cell) => new(cell.X, 0, cell.Y);

    /// <summary>A point half-way between two cells belongs to the lower one.</summary>
    public static IVector2 toGrid(this Vector2 point) =>
        new((int)MathF.Ceiling(point.X - 0.5f), (int)MathF.Ceiling(point.Y - 0.5f));

    /// <summary>A point half-way between two cells belongs to the even one.</summary>
    public static IVector2 toNearestCell(this Vector3 world) => new((int)MathF.Round(world.X), (int)MathF.Round(world.Z));
}

/*
 * Does whole-number arithmetic on board cells, component by component. X runs along the world's x
 * and Y along its z, so Up is a step towards greater z.
 */
namespace Ketra.Game.Match;

/// <summary>A cell of the board, or a step from one cell to another.</summary>
public readonly record struct IVector2(int X, int Y)
{
    public static IVector2 Zero => default;
    public static IVector2 Up => new(0, 1);
    public static IVector2 Right => new(1, 0);
    public static IVector2 Down => new(0, -1);
    public static IVector2 Left => new(-1, 0);

    public static IVector2 operator +(IVector2 a, IVector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static IVector2 operator -(IVector2 a, IVector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static IVector2 operator -(IVector2 a) => new(-a.X, -a.Y);

    public static IVector2 operator *(IVector2 a, int factor) => new(a.X * factor, a.Y * factor);

    /// <summary>The cell's centre.</summary>
    public static implicit operator Vector2(IVector2 cell) => new(cell.X, cell.Y);

    /// <summary>
    /// The invariant culture keeps the text alike everywhere: Left is (-1, 0) whatever minus sign
    /// the system uses.
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"({X}, {Y})");
}

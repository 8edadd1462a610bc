using System.Collections;
using System.Runtime.CompilerServices;
using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>The orthogonal neighbours within a rectangle of cells, whose upper bounds are exclusive.</summary>
public sealed record GridNeighbourSource(int MinX, int MinY, int MaxX, int MaxY)
{
    public static readonly GridNeighbourSource WholeBoard = new(0, 0, GameBoard.Side, GameBoard.Side);

    /// <summary>Up, right, down, left; none for a cell outside the rectangle.</summary>
    public Neighbours<IVector2> OrthogonalNeighboursIVector2(IVector2 cell) =>
        around(cell, cell + IVector2.Up, cell + IVector2.Right, cell + IVector2.Down, cell + IVector2.Left);

    /// <inheritdoc cref="OrthogonalNeighboursIVector2"/>
    public Neighbours<Vector2> OrthogonalNeighbours(Vector2 point) =>
        around(point, point + Vector2.UnitY, point + Vector2.UnitX, point - Vector2.UnitY, point - Vector2.UnitX);

    Neighbours<T> around<T>(Vector2 center, T up, T right, T down, T left)
    {
        var found = new Neighbours<T>();
        if (center.X < MinX || center.Y < MinY || center.X >= MaxX || center.Y >= MaxY)
            return found;
        if (center.Y < MaxY - 1)
            found.Add(up);
        if (center.X < MaxX - 1)
            found.Add(right);
        if (center.Y > MinY)
            found.Add(down);
        if (center.X > MinX)
            found.Add(left);
        return found;
    }
}

/// <summary>Up to four cells, held by value because a search asks for thousands of these.</summary>
public struct Neighbours<T> : IReadOnlyList<T>
{
    InlineArray4<T> cells;

    public int Count { get; private set; }

    public readonly T this[int index] => cells[index];

    public void Add(T cell) => cells[Count++] = cell;

    public readonly IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

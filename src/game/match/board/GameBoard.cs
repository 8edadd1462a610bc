using System.Globalization;

namespace Ketra.Game.Match;

/// <summary>This client's record of what occupies each cell of the arena.</summary>
public sealed class GameBoard(int width, int height)
{
    /// <summary>The width and height of a match's board.</summary>
    public const int Side = 25;

    public EntityType[,] Board { get; } = new EntityType[width, height];

    /// <summary>What a cell off the board reads as.</summary>
    public EntityType DefaultType => EntityType.HardWall;

    public int Width => width;
    public int Height => height;

    public bool IsOccupiedBy(EntityType entity, IVector2 pos) =>
        ((isOnBoard(pos) ? Board[pos.X, pos.Y] : DefaultType) & entity) != 0;

    public void SetFlag(EntityType a, IVector2 pos)
    {
        if (isOnBoard(pos))
            Board[pos.X, pos.Y] |= a;
    }

    public void UnSetFlag(EntityType a, IVector2 pos)
    {
        if (isOnBoard(pos))
            Board[pos.X, pos.Y] &= ~a;
    }

    /// <summary>
    /// The nearest cell along a line that holds the entity, unless a blocking cell comes first or with it.
    /// </summary>
    public IVector2? ClosestEntity(
        EntityType entity, IVector2 pos, IVector2 dir, int MaxLength, bool includeStart, EntityType blockingType)
    {
        for (var k = includeStart ? 0 : 1; k <= MaxLength; k++)
        {
            var cell = pos + dir * k;
            if (IsOccupiedBy(blockingType, cell))
                return null;
            if (IsOccupiedBy(entity, cell))
                return cell;
        }
        return null;
    }

    /// <summary>The flags as a table with the top row first; a mask of none shows them all.</summary>
    public string PrintGrid(EntityType mask)
    {
        return string.Join('\n', Enumerable.Range(0, Height).Reverse()
            .Select(y => string.Join('\t', Enumerable.Range(0, Width).Select(x => Print(Board[x, y])))));

        string Print(EntityType flags)
        {
            var text = ((int)(mask == EntityType.None ? flags : flags & mask)).ToString(CultureInfo.InvariantCulture);
            return text[..Math.Min(4, text.Length)];
        }
    }

    internal bool isOnBoard(IVector2 pos) => (uint)pos.X < Width && (uint)pos.Y < Height;
}

/*
 * Scores bombs by how long they have burnt, either in a cell or along a line from it. Evaluate
 * passes the source's cell to the subclass's Dislike, which ends in BombCurveAtCell, and stores
 * the result. Value repeats that result without looking at the board, so Evaluate has to run first
 * in each decision.
 */
using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>Dislikes a bomb, and the more so the longer it has burnt.</summary>
public abstract class BombDislike : CachedValue
{
    protected readonly GameController game = MatchDeps.Current.game;

    float val;

    public required EvaluatorsConfig Config { get; init; }
    public required CurrentCell Source { get; init; }

    protected abstract float Multiplier { get; }

    public float Evaluate() => val = Dislike(Source.Position());

    public float Value() => val;

    public float BombCurveAtCell(IVector2 cell)
    {
        // The board check must come first, as it keeps the grid from being indexed outside its
        // bounds.
        if (!game.Board.isOnBoard(cell) || game.BombGrid[cell.X, cell.Y] is not { } bomb)
            return 0;
        // Fuse time less time left: a fuse of 3 with 1 left gives an age of 2, and a multiplier of
        // -6 makes that -12. Ages below 1 count as 1, so a fresh bomb already has the full
        // multiplier.
        var age = bomb.BombFuseTime - (bomb.GametimeToExplode - game.gameTime());
        return MathF.Max(1, age) * Multiplier;
    }

    protected abstract float Dislike(IVector2 cell);
}

/// <summary>Dislikes the bomb in a cell.</summary>
public sealed class DislikeBombedCell : BombDislike
{
    protected override float Multiplier => Config.DislikeBombCellMultiplier;

    public override string ToString() => $"Dislike Bomb at: {Source}: {Evaluate().Col()}";

    protected override float Dislike(IVector2 cell) => BombCurveAtCell(cell);
}

/// <summary>Dislikes the first bomb along a line, unless a wall shields from it.</summary>
public sealed class DislikeBombsInSight : BombDislike
{
    public int Distance { get; init; } = 5;
    public required IVector2 dir { get; init; }

    protected override float Multiplier => Config.DislikeBombInSightMultiplier;

    /// <summary>
    /// Searches for the first blocking thing of any kind, then asks whether it is a bomb; searching
    /// for bombs alone would see through walls.
    /// </summary>
    public float BombCurveAtDirection(IVector2 cell, IVector2 direction, int length) =>
        game.Board.ClosestEntity(EntityType.BlockingTypes, cell, direction, length, includeStart: false, EntityType.None)
            is { } first && game.Board.IsOccupiedBy(EntityType.Bomb, first) ? BombCurveAtCell(first) : 0;

    public override string ToString() => $"Dislike Bomb at: {Source}, looking to : {dir.ToArrow()}: {Evaluate().Col()}";

    protected override float Dislike(IVector2 cell) => BombCurveAtDirection(cell, dir, Distance);
}

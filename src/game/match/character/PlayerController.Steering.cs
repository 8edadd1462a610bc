/*
 * Chooses the cells that walk heads for, given an input direction. movePath tries both axes if the
 * input is nearly diagonal, then the larger axis with a slide round corners, then the smaller
 * axis, and gives null if none yields a path. Cells are centred on whole numbers, and nothing is
 * kept between frames, so each input is judged from the current position.
 */
namespace Ketra.Game.Match;

// How a direction becomes a path along the lanes of the grid.
public partial class PlayerController
{
    /// <summary>
    /// Just over half a cell, so that a peek to the right enters the next cell only from the centre
    /// on: from 3 it reaches 3.505, in cell 4, but from 2.99 only 3.495, still in cell 3.
    /// </summary>
    const float NEIGHBOR_PEEK_DISTANCE = 0.505f;
    const float SECONDARY_MOVEMENT_THRESHOLD = 0.25f;
    const float DiagonalTolerance = 0.25f;

    static readonly Vector2 xPeek = new(NEIGHBOR_PEEK_DISTANCE, 0);
    static readonly Vector2 yPeek = new(0, NEIGHBOR_PEEK_DISTANCE);

    Vector2 position => Transform.Position.to2D();

    static bool xLarger(Vector2 p) => MathF.Abs(p.X) > MathF.Abs(p.Y);

    static Vector2 onlyBiggerComponent(Vector2 p) => onlyOtherComponent(p, xLarger(p));

    static Vector2 onlySmallerComponent(Vector2 p) => onlyOtherComponent(p, !xLarger(p));

    static Vector2 onlyOtherComponent(Vector2 p, bool keepX) => keepX ? new(p.X, 0) : new(0, p.Y);

    MovePath? movePath(Vector2 direction)
    {
        // (0.7, 0.6) gives about 0.11 and counts as diagonal; (1, 0.5) gives about 0.45 and does
        // not.
        var isDiagonal = MathF.Abs(MathF.Abs(direction.X) - MathF.Abs(direction.Y)) / direction.Length() < DiagonalTolerance;
        return (isDiagonal ? diagonalTarget(direction) : null) ?? primaryTarget(direction) ?? secondaryTarget(direction);
    }

    MovePath? diagonalTarget(Vector2 direction)
    {
        var major = position + onlyBiggerComponent(direction).Normalized();
        var minor = position + onlySmallerComponent(direction).Normalized();
        return (freeCell(major), freeCell(minor)) switch
        {
            (true, true) => possiblyPrependCurrent(
                distanceToCenter(toGrid(minor)) <= distanceToCenter(toGrid(major)) ? minor : major),
            (true, false) => possiblyPrependCurrent(major),
            (false, true) => possiblyPrependCurrent(minor),
            _ => null,
        };
    }

    /// <summary>
    /// A neighbour's centre more than 1 away means that the character is off its lane or short of
    /// its own centre, so it goes through that centre first.
    /// </summary>
    MovePath possiblyPrependCurrent(Vector2 point) =>
        distanceToCenter(toGrid(point)) > 1 ? new(gridPos(), toGrid(point)) : new(toGrid(point));

    MovePath? primaryTarget(Vector2 direction)
    {
        var peek = onlyBiggerComponent(direction).Normalized() * NEIGHBOR_PEEK_DISTANCE;
        var ahead = toGrid(position + peek);
        if (!freeCell(ahead))
            return cornerTarget(direction, peek);

        // Just short of a centre, ahead is still the character's own cell; if the one beyond is
        // blocked, the path ends at this centre.
        var beyond = toGrid((Vector2)ahead + peek);
        return distanceToCenter(ahead) < 0.5f && freeCell(beyond) ? new(ahead, beyond) : possiblyPrependCurrent(ahead);
    }

    /// <summary>Slides around what stands in the way, on the side that the character or the input leans to.</summary>
    MovePath? cornerTarget(Vector2 direction, Vector2 peek)
    {
        var probe = position + onlySmallerComponent(direction) / 2;
        var sideways = xLarger(direction) ? yPeek : xPeek;
        // At (3, 5.1), pushing right against a block at (4, 5), the plus side looks at (3, 6) and
        // (4, 6), while the minus side still meets the block. If the plus cells are free, the
        // character slides that way.
        var plus = lane(probe + sideways, peek);
        var minus = lane(probe - sideways, peek);
        if (plus is not { } up || minus is not { } down)
            return plus ?? minus;
        return Vector2.Distance(probe, down.first) <= Vector2.Distance(probe, up.first) ? down : up;
    }

    MovePath? lane(Vector2 start, Vector2 peek) =>
        freeCell(start) && freeCell(start + peek) ? new(toGrid(start), toGrid(start + peek)) : null;

    MovePath? secondaryTarget(Vector2 direction)
    {
        var minor = onlySmallerComponent(direction);
        var beside = position + minor.Normalized() * NEIGHBOR_PEEK_DISTANCE;
        return minor.Length() >= SECONDARY_MOVEMENT_THRESHOLD && freeCell(beside) ? new(toGrid(beside)) : null;
    }

    float distanceToCenter(IVector2 cell) => Vector2.Distance(cell, position);
}

/*
 * Supplies the bot's movement through input, which repeats the last one except on each 12th frame,
 * when the rules are asked in the order set by bindCharacter. A rule returns null to pass and zero
 * to stand still. The rules share lastMovement, lastTarget and the lava path, so their order
 * matters.
 */
using Ketra.Game.Match;

namespace Ketra.Game.Bots;

// Where to go. These rules look from the centre of the bot's cell.
public sealed partial class BotController
{
    const int FramesPerMoveDecision = 12;
    const float LavaLookAhead = 0.45f;
    const float ArrivalDistance = 0.2f;

    Func<IVector2?>[] movingMethods = [];
    Vector2 lastTarget;
    IVector2 lastMovement;
    IVector2[]? lavaPath;
    int lavaIndex;

    protected override Vector2 input()
    {
        lastMovement = newInput();
        // Must follow the new movement, since the target lies half a step along it;
        // continueToLastTarget measures against it at the next decision.
        lastTarget = toGrid(pos2D + (Vector2)lastMovement / 2);
        return lastMovement;
    }

    IVector2 newInput() =>
        (App.Time.Frame % FramesPerMoveDecision == 0 ? firstAnswer(movingMethods) : null) ?? lastMovement;

    IVector2? moveInitialIdle() => isInInitialIdle ? IVector2.Zero : null;

    IVector2? moveAwayFromBombCell() => threatInCell(gridPos()) ? moveSomeWhere() : null;

    IVector2? moveAwayFromThreat() => threatNear(gridPos(), ThreatRange) ? turnAwayFrom(closestThreatDir()) : null;

    IVector2? ifInLavaTryMoveToCenter()
    {
        if (data.IsOnLava.Value)
        {
            // The path is worked out once and kept between decisions while the bot stays on lava.
            if (lavaPath is null)
                (lavaPath, lavaIndex) = (maybeSoftwalledPathTo(_arenaCenter), 0);
            // The index moves forward only, and stops before the last cell, which has no next one.
            // On a path A, B, C a bot in B is sent by C - B. If its cell is not found, the path is
            // dropped below and the next decision on lava makes a new one.
            for (var cell = gridPos(); lavaIndex < lavaPath.Length - 1; lavaIndex++)
            {
                if (lavaPath[lavaIndex] == cell)
                    return lavaPath[lavaIndex + 1] - cell;
            }
        }
        lavaPath = null;
        return null;
    }

    IVector2? dontMoveToThreatedCell() =>
        isFreeAndNotInLava(gridPos() + (Vector2)lastMovement * LavaLookAhead) ? null : turnAwayFrom(lastMovement);

    IVector2? continueToLastTarget() =>
        lastMovement != IVector2.Zero && isFreeAhead() && Vector2.Distance(lastTarget, pos2D) > ArrivalDistance
            ? lastMovement
            : null;

    IVector2? stopAtDeadEnd() => isAtDeadEnd() ? IVector2.Zero : null;

    IVector2? moveSomeWhere()
    {
        var first = App.Random.Range(0, ALL_DIRS.Length);
        for (var k = 0; k < ALL_DIRS.Length; k++)
        {
            // Starting at 3 of four directions, the order is 3, 0, 1, 2, so each is tried once.
            var dir = toDir((first + k) % ALL_DIRS.Length);
            if (dir != -lastMovement && isFreeAndNotInLava(gridPos() + dir))
                return dir;
        }
        // Turning back is the last resort, and if that is closed too the bot keeps its movement.
        return isFreeAndNotInLava(gridPos() - lastMovement) ? -lastMovement : lastMovement;
    }

    /// <summary>To one side, else to the other, else back, else nowhere.</summary>
    IVector2 turnAwayFrom(IVector2 dir)
    {
        // For (1, 0) the side is (0, 1), and its negative is the other side.
        var side = swapComponents(dir);
        return isFreeInDir(side) ? side : isFreeInDir(-side) ? -side : isFreeInDir(-dir) ? -dir : IVector2.Zero;
    }
}

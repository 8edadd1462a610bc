using Ketra.Game.Match;

namespace Ketra.Game.Bots;

// What a bot knows: the cells beside it, and what four rays meet. It sees bombs through walls.
public sealed partial class BotController
{
    const float SightRange = 20;
    const float ThreatRange = 5;
    const float NextCellRange = 1.1f;

    Vector2 pos2D => Transform.Position.to2D();

    static float distanceTo(Vector2 pos, Vector2 dir, LayerMask mask) =>
        Physics.Raycast(new Ray(pos.to3D(), dir.to3D()), out var hit, SightRange, mask) ? hit.Distance : float.MaxValue;

    float distanceToEnemy(Vector2 pos, Vector2 dir) => distanceTo(pos, dir, PlayerMask);

    float threatDistance(Vector2 dir, Vector2 pos) => distanceTo(pos, dir, BombMask);

    bool isFreeInDir(IVector2 dir) => freeCell(gridPos() + dir);

    bool isFreeAhead() => isFreeInDir(lastMovement);

    bool isFreeAndNotInLava(Vector2 point) => freeCell(point) && _playArea.Collider.Bounds.Contains(point.to3D());

    bool isAtDeadEnd()
    {
        var exits = 0;
        foreach (var dir in ALL_DIRS)
            exits += isFreeInDir(dir) ? 1 : 0;
        return exits == 1;
    }

    bool threatNear(Vector2 pos, float range)
    {
        foreach (var dir in ALL_DIRS)
        {
            if (threatDistance(dir, pos) < range)
                return true;
        }
        return false;
    }

    // A ray ignores what it starts inside, so this one starts a cell below.
    bool threatInCell(IVector2 cell) => threatDistance(IVector2.Up, cell + IVector2.Down) < NextCellRange;

    /// <summary>Of equally near bombs, the one in the later direction.</summary>
    IVector2 closestThreatDir()
    {
        var (closest, least) = (IVector2.Zero, float.MaxValue);
        foreach (var dir in ALL_DIRS)
        {
            var distance = threatDistance(dir, gridPos());
            if (distance <= least)
                (closest, least) = (dir, distance);
        }
        return closest;
    }
}

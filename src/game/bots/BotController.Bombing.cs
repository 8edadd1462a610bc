/*
 * Decides on the master, on each 30th frame and while a bomb is available, whether the bot drops
 * one. The rules run in the order that bindCharacter gives them: true drops, false forbids, and
 * null passes to the next; if none answers, no bomb falls.
 */
namespace Ketra.Game.Bots;

// When to drop a bomb. These rules look from exactly where the bot stands.
public sealed partial class BotController
{
    const int FramesPerBombDecision = 30;
    const float AttackRange = 2.5f;

    Func<bool?>[] bombingMethods = [];

    protected override void OnUpdate()
    {
        if (Network.IsMaster && _dropBomb.IsBombsAvailable() && shouldPlaceABomb())
            _dropBomb.DropBomb();
    }

    bool shouldPlaceABomb() =>
        App.Time.Frame % FramesPerBombDecision == 0 && _game.BotsActive.Value && firstAnswer(bombingMethods) == true;

    bool? initialBombIdle() => isInInitialIdle ? false : null;

    bool? layBombIfInDeadEnd() => isAtDeadEnd() && !threatNear(pos2D, ThreatRange) ? true : null;

    bool? layBombIfOpponentNear()
    {
        foreach (var dir in ALL_DIRS)
        {
            var distance = distanceToEnemy(pos2D, dir);
            // An enemy at 2.0 behind a wall at 1.5 does not count. A ray that meets nothing gives
            // float.MaxValue and fails the first test.
            if (distance < AttackRange && distance < distanceTo(pos2D, dir, BlockingMask))
                return true;
        }
        return null;
    }
}

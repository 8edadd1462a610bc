using Ketra.Game.Foundation;
using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>A character that moves and bombs by fixed rules, of which the first that has an answer holds.</summary>
public sealed partial class BotController : PlayerController
{
    const int SeedRange = 10_000_000;
    const float LeastIdleSeconds = 1.5f;

    static readonly IVector2[] ALL_DIRS = [IVector2.Up, IVector2.Right, IVector2.Down, IVector2.Left];

    public LayerMask BombMask;
    public LayerMask PlayerMask;

    readonly IVector2 _arenaCenter = PlayArea.CenterCell;
    int _seed;
    PlayArea _playArea = null!;

    // Up to a second more for each, so that the bots do not all set off together.
    bool isInInitialIdle => _game.gameTime() - rndFloat(1, 0) < LeastIdleSeconds;

    public static IVector2 toDir(int i) => ALL_DIRS[i];

    public static IVector2 swapComponents(IVector2 v) => new(v.Y, v.X);

    public bool onceInNFrame(int n) => frameSeed() % n == 0;

    public float rndFloat(float maxValue, int seed) => (seed + _seed) % SeedRange * maxValue / SeedRange;

    public int frameSeed() => _seed + (int)App.Time.Frame;

    public int deterministicRandomDirection() => XXHash.GetInt(frameSeed(), hashOf(Transform.Position), ALL_DIRS.Length);

    protected override void bindCharacter()
    {
        _playArea = PlayArea.Find();
        movingMethods =
        [
            moveInitialIdle, moveAwayFromBombCell, moveAwayFromThreat, ifInLavaTryMoveToCenter,
            dontMoveToThreatedCell, continueToLastTarget, stopAtDeadEnd, moveSomeWhere,
        ];
        bombingMethods = [initialBombIdle, layBombIfInDeadEnd, layBombIfOpponentNear];

        var sum = hashOf((float)App.Time.Now, 0) + hashOf(Transform.Position);
        _seed = sum < 0 ? -sum : sum;
        this.debug($"seed: {_seed}");

        base.bindCharacter();
        lastTarget = gridPos();
    }

    // The runtime's own hash codes differ from one process to the next, and a seeded run must not.
    static int hashOf(Vector3 point) => hashOf(point.X, hashOf(point.Y, hashOf(point.Z, 0)));

    static int hashOf(float value, int seed) => (int)XXHash.GetHash(seed, BitConverter.SingleToInt32Bits(value));

    static T? firstAnswer<T>(Func<T?>[] rules) where T : struct
    {
        foreach (var rule in rules)
        {
            if (rule() is { } answer)
                return answer;
        }
        return null;
    }
}

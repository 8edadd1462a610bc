/*
 * Turns the state of the match into a walking direction and a yes or no about bombs. The
 * constructor builds the leaves to be shared, then the trees. Input evaluates the trees in the
 * order of Directions and keeps the winner in CurrentDir, while shouldPlaceABomb asks
 * BombEvaluator alone. The order matters because a cached leaf gives a later tree whatever score
 * an earlier one left in it.
 */
using System.Text;
using Ketra.Game.Foundation;
using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>
/// The autopilot: it scores staying and each of the four steps with a tree of evaluators, and takes the best.
/// </summary>
public sealed partial class DirectionEvaluators : InputSource
{
    // Staying comes first: its tree evaluates the cached leaves and the lava path, which the other four only read.
    static readonly IVector2[] Directions = [IVector2.Zero, IVector2.Up, IVector2.Right, IVector2.Down, IVector2.Left];
    static readonly IVector2[] MovingDirections = Directions[1..];

    readonly GameController game;
    readonly GameBoard board;
    readonly TransformPosition MyPosition;
    readonly PlayArea playArea;
    readonly CachedValue[] BombsInDirections;
    readonly EvaluatorsConfig Config;
    readonly InverseDistanceToClosestEnemy EnemyClose;
    readonly CachedValueEvaluator EnemyCloseCached;
    readonly CharacterData MyData;
    readonly EntityType enemies;
    readonly EnemyTracker EnemyTracker;
    readonly PlayerController _player;
    readonly LavaEvacuationPath _lavaEvacuator;

    public DirectionEvaluators(PlayerController player, EvaluatorsConfig? config)
    {
        Config = config ?? new();
        _player = player;
        MyData = _player.data;
        // Taking the character's own type out of the mask keeps the tracker from picking the
        // character itself.
        enemies = EntityType.Players & ~MyData.MyType;
        game = MatchDeps.Current.game;
        board = game.Board;
        MyPosition = new(_player.Transform);
        playArea = PlayArea.Find();

        // The init methods read fields assigned above them: this one needs enemies, game,
        // MyPosition and playArea. It also reads centerCell just once, so the tracker keeps the
        // centre as it is now.
        EnemyTracker = initEnemyTracker();
        BombsInDirections = initBombsInDirs();
        BombEvaluator = initBombEvaluator();
        EnemyClose = initEnemyClose();
        _lavaEvacuator = initLavaEvacuator();
        EnemyCloseCached = new(EnemyClose);
        Evaluators = initEvaluators();
    }

    /// <summary>The trees of staying, up, right, down and left, to be evaluated in that order.</summary>
    public Evaluator[] Evaluators { get; }

    public Evaluator BombEvaluator { get; }
    public IVector2 CurrentDir { get; private set; }

    IVector2 centerCell => playArea.Collider.Center.to2DInt();

    public Vector2 Input()
    {
        // While inactive, the last direction is repeated rather than reset to zero.
        if (isActive())
            CurrentDir = evaluateBestDir();
        return CurrentDir;
    }

    public bool shouldPlaceABomb() => isActive() && BombEvaluator.Evaluate() > 0;

    /// <summary>
    /// IndexOf gives -1 for a direction that is not listed, which becomes 0, the index of staying.
    /// </summary>
    static int toIndex(IVector2 direction) => Math.Max(0, Array.IndexOf(Directions, direction));

    /// <summary>
    /// BotsActive holds back bots only; for a character that is not a bot, being alive is enough.
    /// </summary>
    bool isActive() => MyData.Health.Value > 0 && (!MyData.IsBot.Value || game.BotsActive.Value);

    IVector2 evaluateBestDir()
    {
        var dump = Config.Debug ? new StringBuilder() : null;
        var (best, bestScore) = (IVector2.Zero, float.MinValue);
        for (var i = 0; i < Directions.Length; i++)
        {
            var score = Evaluators[i].Evaluate();
            dump?.Append(Directions[i].ToArrow()).Append(": ").Append(Evaluators[i]).Append('\n');
            // Only a strictly higher score wins, so a tie goes to the earlier direction: if
            // staying and up both score 3, the character stays.
            if (score > bestScore)
                (best, bestScore) = (Directions[i], score);
        }
        if (dump is not null)
            this.debugTMP($"{MyPosition}: (WINNER: {best.ToArrow()}: {bestScore.Col()})\n{dump}");
        return best;
    }

    EnemyTracker initEnemyTracker() => new()
    {
        EnemyTypes = enemies,
        Game = game,
        Source = new OffsetTowardsCenter { Center = centerCell, Source = MyPosition },
    };

    /// <summary>
    /// Follows the order of Directions, so an index from toIndex fits here too: 0 is the
    /// character's own cell, 1 to 4 are up, right, down and left.
    /// </summary>
    CachedValue[] initBombsInDirs() =>
    [
        new DislikeBombedCell { Config = Config, Source = MyPosition },
        .. MovingDirections.Select(dir => bombInSight(MyPosition, dir)),
    ];

    InverseDistanceToClosestEnemy initEnemyClose() => new() { game = game, MyData = MyData, Source = MyPosition };

    LavaEvacuationPath initLavaEvacuator() =>
        new() { LavaCollider = playArea.Collider, EvacuationTarget = centerCell, MyPos = MyPosition, Board = board };
}

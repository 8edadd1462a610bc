/*
 * Builds trees of evaluators that put a number on standing still, on going in a direction and on
 * dropping a bomb. initEvaluators makes the first two kinds and initBombEvaluator the third, both
 * from the small factories further down, where sum adds up reasons and product makes one depend on
 * another. BombEvaluator, BombsInDirections and _lavaEvacuator are read while the trees are built,
 * so they must be ready before initEvaluators runs. The weights count against one another, so
 * changing one shifts the balance.
 */
using Ketra.Game.Match;

namespace Ketra.Game.Bots;

// The trees, and with them the weights that make the autopilot dig, collect, attack and flee.
public sealed partial class DirectionEvaluators
{
    const int LavaLookAhead = 5;

    /// <summary>
    /// Slot 0 stands still and slot i goes towards Directions[i], so the range starts at 1.
    /// </summary>
    Evaluator[] initEvaluators() =>
        [stayStillEvaluator(), .. Enumerable.Range(1, MovingDirections.Length).Select(goToDirEvaluator)];

    AdditiveEvaluator stayStillEvaluator() => sum("Stay still",
    [
        sum("Dislike Bombs in dirs", BombsInDirections),
        stayStillIfBombingNeed(),
        product("Enemy near, prefer exits", EnemyClose, exitsOf(MyPosition)),
        _lavaEvacuator,
    ]);

    /// <summary>
    /// A positive bomb score makes staying worth 10, against the base of 2 for an open direction,
    /// which holds the bot in place for the drop.
    /// </summary>
    TwoChoiseEvaluator stayStillIfBombingNeed() =>
        new() { Chooser = BombEvaluator, PositiveEvaluator = constant(10), NegativeEvaluator = constant(0) };

    /// <summary>
    /// A blocked neighbour makes the chooser 1 and leads to the flat -30; an open one makes it -1
    /// and leads to the sum.
    /// </summary>
    TwoChoiseEvaluator goToDirEvaluator(int i)
    {
        var d = Directions[i];
        var next = beside(d);
        return new()
        {
            Chooser = holds(next, EntityType.BlockingTypes, yes: 1, no: -1),
            PositiveEvaluator = constant(-30),
            NegativeEvaluator = sum($"Go to dir {d.ToArrow()}",
            [
                constant(2),
                goToSafetyEvaluator(d),
                new AvoidLavaDir
                {
                    Config = Config, dir = d, LavaCollider = playArea.Collider, Position = beside(d * LavaLookAhead),
                },
                bombInSight(next, side(d)),
                bombInSight(next, -side(d)),
                bombInSight(next, d),
                bombInSight(next, -d),
                new PreferMovingToCenter { dir = d, Center = centerCell, Source = MyPosition },
                towards(d, EntityType.SoftWall, blockedBy: EntityType.HardWall | EntityType.Bomb),
                towards(d, EntityType.Collectibles, multiplier: 1.1f),
                product($"Enemy Near, prefer exits at: {d.ToArrow()}", EnemyCloseCached, exitsOf(next)),
                new PreferDirWhereEnemyIs { dir = d, MyPos = MyPosition, tracker = EnemyTracker },
                new PreferGettingOutOfLava { dir = d, Evacuator = _lavaEvacuator },
            ]),
        };
    }

    /// <summary>One step escapes a bomb to the side; one underfoot or behind takes a step and a corner.</summary>
    AdditiveEvaluator goToSafetyEvaluator(IVector2 d)
    {
        var sideThreat = sum(null, [knownBomb(side(d)), knownBomb(-side(d))]);
        var backThreat = sum(null, [knownBomb(-d), knownBomb(IVector2.Zero)]);
        // The multipliers are below zero, unlike those in canMoveToSafetyDir, because a known bomb
        // counts against a place and the way out must count in favour.
        return sum($"Go to safety {d.ToArrow()}",
            [freePath(sideThreat, -1.95f, d), .. corners(d, backThreat, near: -1.75f, far: -1.5f)], nestLevel: 2);
    }

    /// <summary>Positive where a bomb would hit a wall or an enemy, and there is a way to get clear of it.</summary>
    MultiplicativeEvaluator initBombEvaluator() => product("Bomb",
        holds(MyPosition, EntityType.Bomb, yes: 0, no: 1),
        sum(null,
        [
            canMoveToSafety(hasSoftWallNext(), MovingDirections),
            constant(-1),
            sum(null, Directions.Select(shouldBombEnemy), nestLevel: 3),
        ], nestLevel: 2));

    /// <summary>
    /// Adds 1 for each soft wall beside the bot, so two walls double the need. The name is a
    /// lambda, so it reads MyPosition when asked for.
    /// </summary>
    AdditiveEvaluator hasSoftWallNext() => new()
    {
        Name = () => $"HasSoftwallNext {MyPosition}",
        Config = Config,
        NestLevel = 3,
        children = [.. MovingDirections.Select(d => holds(beside(d), EntityType.SoftWall, yes: 1, no: 0))],
    };

    MultiplicativeEvaluator shouldBombEnemy(IVector2 d) => product($"Should bomb enemy at: {d.ToArrow()}",
        towards(d, enemies, range: 2),
        canMoveToSafety(constant(1), MovingDirections.Where(other => other != d)));

    /// <summary>
    /// A need of 0 or no escape makes the product 0, so a wall without a way out gives no reason to
    /// bomb.
    /// </summary>
    MultiplicativeEvaluator canMoveToSafety(Evaluator need, IEnumerable<IVector2> dirs) =>
        product("Can move to safety", need, sum("Can Move to safety", dirs.Select(canMoveToSafetyDir)));

    AdditiveEvaluator canMoveToSafetyDir(IVector2 d) =>
        sum($"Can Move to safety {d.ToArrow()}", corners(d, constant(1), near: 10, far: 5));

    /// <summary>The four ways of going one or two steps and then turning a corner.</summary>
    Evaluator[] corners(IVector2 d, Evaluator threat, float near, float far) =>
    [
        freePath(threat, near, d, side(d)),
        freePath(threat, near, d, -side(d)),
        freePath(threat, far, d, d, side(d)),
        freePath(threat, far, d, d, -side(d)),
    ];

    /// <summary>
    /// Swaps rather than rotates: (1, 0) gives (0, 1), and (-1, 0) gives (0, -1).
    /// </summary>
    static IVector2 side(IVector2 d) => new(d.Y, d.X);

    static ConstantEvaluator constant(float value) => new(value);

    OffsettedPosition beside(IVector2 offset) => new(MyPosition, offset);

    AdditiveEvaluator sum(string? name, IEnumerable<Evaluator> terms, int nestLevel = 1) =>
        new()
        {
            Name = () => name ?? NestedEvaluator.DefaultName,
            Config = Config,
            children = [.. terms],
            NestLevel = nestLevel,
        };

    MultiplicativeEvaluator product(string name, params Evaluator[] factors) =>
        new() { Name = () => name, Config = Config, children = factors };

    /// <summary>
    /// The values fit the use: 0 and 1 can cancel a product, 1 and 0 count, 1 and -1 steer a
    /// chooser.
    /// </summary>
    EntityInCellConstant holds(CurrentCell cell, EntityType mask, float yes, float no) =>
        new() { Config = Config, Source = cell, EntityMask = mask, OccupiedValue = yes, NotOccupiedValue = no };

    DislikeBombsInSight bombInSight(CurrentCell from, IVector2 dir) => new() { Config = Config, Source = from, dir = dir };

    /// <summary>
    /// Reuses the evaluator that standing still also sums. toIndex has to accept IVector2.Zero, for
    /// the bomb underfoot.
    /// </summary>
    CachedValueEvaluator knownBomb(IVector2 dir) => new(BombsInDirections[toIndex(dir)]);

    PreferDirectionWithMultipleExits exitsOf(CurrentCell cell) => new() { Board = board, Source = cell };

    /// <summary>
    /// The steps follow on from one another: for d = (1, 0), the path d, d, side(d) ends at (2, 1).
    /// </summary>
    ShouldMoveToSafety freePath(Evaluator threat, float multiplier, params IVector2[] steps) =>
        new() { Board = board, Position = MyPosition, ThreatEvaluator = threat, Multiplier = multiplier, OffsetPath = steps };

    /// <summary>
    /// The search for soft walls passes blockers without SoftWall, so that the target does not
    /// block itself.
    /// </summary>
    PreferDirsWithEntities towards(
        IVector2 dir, EntityType target, EntityType blockedBy = EntityType.BlockingTypes, float multiplier = 1,
        int range = 5) => new()
        {
            Config = Config,
            Board = board,
            Source = MyPosition,
            dir = dir,
            Target = target,
            BlockingType = blockedBy,
            Multiplier = multiplier,
            MaxDistance = range,
        };
}

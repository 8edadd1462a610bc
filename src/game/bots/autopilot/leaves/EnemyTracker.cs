/*
 * Holds on to one enemy so that the autopilot does not waver between two at similar distances.
 * GetEnemy checks the current pick and replaces it only when needsSwitching says so; each pick
 * also sets a time limit and a distance limit. Distances are measured from Source, which need not
 * be the character's own cell.
 */
using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>Picks the nearest enemy, and keeps to it until it dies, gets away or has had its turn.</summary>
public sealed class EnemyTracker
{
    const float FarthestSquared = 1000;

    float switchDistanceSquared;
    double switchTime;
    CharacterData? currentEnemy;

    public required EntityType EnemyTypes { get; init; }
    public required GameController Game { get; init; }

    /// <summary>How many cells farther off than when it was picked the enemy may get.</summary>
    public float SwitchDeltaDistance { get; init; } = 3;

    /// <summary>The most seconds between two picks.</summary>
    public float SwitchDeltaTime { get; init; } = 4;

    public required CurrentCell Source { get; init; }

    public CharacterData? GetEnemy()
    {
        if (needsSwitching())
            switchEnemy();
        return currentEnemy;
    }

    public override string ToString() =>
        $"Track enemy, needs switching: {needsSwitching()}, current: {currentEnemy?.GridPositions.Value.ToString() ?? "null"}";

    /// <summary>
    /// The null test must come first, since the later ones read the enemy. With no enemy this stays
    /// true, so every GetEnemy searches again.
    /// </summary>
    bool needsSwitching() => currentEnemy is null || currentEnemy.Health.Value <= 0 || switchTime < Game.App.Time.Now
        || distanceSquaredTo(currentEnemy) > switchDistanceSquared;

    void switchEnemy()
    {
        currentEnemy = closestEnemy();
        switchTime = Game.App.Time.Now + SwitchDeltaTime;
        // Has to follow the new pick, because the limit is worked out from its distance.
        switchDistanceSquared = switchDistanceSqrd();
    }

    /// <summary>
    /// The margin is added to the plain distance, then squared again: an enemy picked at 2 cells is
    /// kept up to 2 + 3 = 5, stored as 25.
    /// </summary>
    float switchDistanceSqrd() =>
        currentEnemy is null ? 0 : MathF.Pow(MathF.Sqrt(distanceSquaredTo(currentEnemy)) + SwitchDeltaDistance, 2);

    /// <summary>
    /// Null when no living enemy is nearer than the square root of 1000, about 31.6 cells.
    /// </summary>
    CharacterData? closestEnemy()
    {
        (CharacterData? closest, var least) = (null, FarthestSquared);
        foreach (var other in Game.Players)
        {
            var distance = distanceSquaredTo(other);
            if ((EnemyTypes & other.MyType) != 0 && other.Health.Value > 0 && distance < least)
                (closest, least) = (other, distance);
        }
        return closest;
    }

    float distanceSquaredTo(CharacterData other) => Vector2.DistanceSquared(Source.Position(), other.Position.to2D());
}

namespace Ketra.Game.Match;

/// <summary>One hit: the health it takes, and the character, hazard or nothing that dealt it.</summary>
public readonly record struct Damage(int Amount, object? Source);

/// <summary>Anything that a flame or the lava can hurt.</summary>
public interface Damageable
{
    void TakeDamage(Damage damage);
}

/*
 * Turns the hits and deaths in the character's data into sounds, animations, effects and lost
 * health. OnStart calls setUpDamage, which wires most of these reactions. A hit is shown wherever
 * it arrives, but only the controlling client lowers Health. A death triggers leaveBoard through a
 * subscription made in bindCharacter, and playerDied after a delay.
 */
using Ketra.Game.Audio;

namespace Ketra.Game.Match;

// Hits, death and victory.
public partial class PlayerController
{
    const float CheerDelay = 1;

    // A player who returns to the match finds the graves, and does not watch everyone die again.
    bool wasDeadOnArrival;

    public virtual void TakeDamage(Damage damage) => data.TakeDamages.OnNext(damage);

    /// <summary>
    /// Expects Health as it was before the hit: at 3 health, a hit of 3 sounds like a death, a hit
    /// of 2 does not. Death is tested first, so it also wins over the zone sound.
    /// </summary>
    public uint SelectDmgSfx(Damage hit)
    {
        var own = data.IsLocal.Value;
        if (data.Health.Value <= hit.Amount)
            return own ? EVENTS.BATTLE_PLAYER_DEATH_OWN : EVENTS.BATTLE_PLAYER_DEATH;
        if (hit.Source is OutsidePlayAreaDamage)
            return own ? EVENTS.BATTLE_PLAYER_HIT_ZONE_OWN : EVENTS.BATTLE_PLAYER_HIT_ZONE;
        return own ? EVENTS.BATTLE_PLAYER_HIT_OWN : EVENTS.BATTLE_PLAYER_HIT;
    }

    void setUpDamage()
    {
        wasDeadOnArrival = !data.IsAlive.Value;
        // Must stay ahead of the subscription that lowers Health: otherwise 5 health hit by 3
        // would be compared as 2 and sound like a death.
        data.Damages.Subscribe(showHit).AddTo(this);
        data.Deaths.Subscribe(_ => CharacterAnimator?.SetTrigger("Death")).AddTo(this);
        _game.Winner.Where(winner => winner == data).Take(1).DelaySeconds(CheerDelay)
            .Subscribe(_ => CharacterAnimator?.SetTrigger("Cheer")).AddTo(this);
        data.IsOnLava.Subscribe(onLava => CharacterAnimator?.SetBool("OnLava", onLava)).AddTo(this);
        WhenMine(data.Damages)
            .Subscribe(hit => data.Health.Value = Math.Max(0, data.Health.Value - hit.Amount)).AddTo(this);
        data.Deaths.DelaySeconds(wasDeadOnArrival ? 0 : data.DeathDealay).Subscribe(_ => playerDied()).AddTo(this);
    }

    void showHit(Damage hit)
    {
        deps.audio.Trigger(SelectDmgSfx(hit), Object);
        CharacterAnimator?.SetTrigger("Hurt");
        (data.IsOnLava.Value ? DamageParticleEffectLava : DamageParticleEffect)?.Play();
    }

    void leaveBoard()
    {
        // Clears the cell that trackPosition flagged last, not the one under the transform.
        _game.Board.UnSetFlag(data.MyType, data.GridPositions.Value);
        if (!wasDeadOnArrival)
            DeathEffect?.Instantiate(Transform.Position, Transform.Rotation, Object.Parent);
        TombstoneTemplate?.Instantiate(Transform.Position, Quaternion.Identity, Object.Parent);
    }

    void playerDied()
    {
        if (_game.LocalPlayer.Value == data)
            _game.LocalPlayerController.Value = null;
        if (!wasDeadOnArrival)
        {
            RemoveBodyEffect?.Instantiate(Transform.Position, Transform.Rotation, Object.Parent);
            deps.audio.Trigger(
                data.IsLocal.Value ? EVENTS.BATTLE_PLAYER_DEATH_VANISH_OWN : EVENTS.BATTLE_PLAYER_DEATH_VANISH, Object);
        }
        Object.SetActive(false);
    }
}

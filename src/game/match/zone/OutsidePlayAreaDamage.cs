namespace Ketra.Game.Match;

/// <summary>
/// The lava: it hurts the characters outside the play area on its object, and breaks the walls it reaches.
/// </summary>
public sealed class OutsidePlayAreaDamage : Component, ITriggerHandler
{
    public float DamageInterval;
    public int DamageToPlayers;
    public int DamageToOthers;

    PlayArea _playArea = null!;
    GameController _game = null!;
    double _nextTickTime;

    public void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<Damageable>() is { } victim and not (PlayerController or Bomb))
            victim.TakeDamage(new(DamageToOthers, this));
    }

    protected override void OnWake()
    {
        _game = MatchDeps.Current.game;
        _playArea = Require<PlayArea>();
    }

    protected override void OnUpdate()
    {
        if (_game.State.Value != GameController.GameState.Started || App.Network.ServerTime < _nextTickTime)
            return;
        _nextTickTime = App.Network.ServerTime + DamageInterval;
        for (var i = _game.Players.Count - 1; i >= 0; i--)
        {
            // The dead are left alone: a client that has just come back learns of a death only a frame before it
            // fires, and a hit in that frame would become its cause.
            var character = _game.Players[i];
            if (character.IsAlive.Value && !_playArea.Contains(character.GridPositions.Value))
                character.TakeDamages.OnNext(new(DamageToPlayers, this));
        }
    }
}

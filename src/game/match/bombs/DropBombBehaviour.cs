using Ketra.Game.Audio;
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>Drops a character's bombs: its controller decides, and every client then runs a copy of the bomb.</summary>
public sealed class DropBombBehaviour : NetworkComponent
{
    const float BlockingRadius = 0.2f;

    public Template BombTemplate = null!;
    public LayerMask BlockingBombDropMask;

    PlayerController _player = null!;
    MatchDeps deps = null!;

    public bool IsBombsAvailable() => deps.game.State.Value == GameController.GameState.Started
        && _player.data.AvailableBombs.Value > 0 && _player.data.Health.Value > 0;

    public void DropBomb()
    {
        // Until a returning player has the character back, nobody would take the call and the bomb would stay counted.
        if (!IsBombsAvailable() || !View.IsMine)
            return;
        var point = Transform.Position.toNearestCell().to3D();
        if (Physics.CheckSphere(point, BlockingRadius, BlockingBombDropMask))
            return;

        _player.data.ActiveBombs.Value++;
        _player.data.DroppedBombs.Value++;
        View.Call(nameof(BombDropped), CallTarget.All, point);
    }

    /// <summary>The bomb button's way, which lets the player hear that there is none left.</summary>
    public void LocalDropBomb()
    {
        if (!IsBombsAvailable())
            deps.audio.Trigger(EVENTS.BATTLE_BOMB_OUTOF);
        DropBomb();
    }

    protected override void OnWake()
    {
        deps = MatchDeps.Current;
        _player = Require<PlayerController>();
        View.On<Vector3>(nameof(BombDropped), CallFrom.Controller, BombDropped);
    }

    void BombDropped(Vector3 pos, CallInfo info)
    {
        var cell = pos.to2DInt();
        if (!deps.game.Board.isOnBoard(cell) || pos != cell.to3D())
        {
            View.Reject(nameof(BombDropped), info, "the place is no cell of the board");
            return;
        }

        var pool = deps.PoolManager.GetPool(BombTemplate);
        pool.GetPooledObject(pos)!.Require<Bomb>().Init((float)(Network.ServerTime - info.SentAt), _player.data, pool);
        _player.CharacterAnimator?.SetTrigger("DropBomb");
    }
}

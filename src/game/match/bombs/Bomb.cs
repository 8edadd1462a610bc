using Ketra.Game.Audio;
using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

/// <summary>This client's copy of a dropped bomb, timed to go off at the same server time as all the others.</summary>
public sealed class Bomb : Component, Damageable
{
    const float BlockProbeRadius = 0.45f;
    const float DamageProbeRadius = 0.04999f;

    // In seconds.
    public float ExplosionDuration;
    public float BombFuseTime;
    public float ExplosionTriggerDelay;

    public int ExplosionDamage;
    public LayerMask ExplosionDamageMask;
    public LayerMask ExplosionBlockMask;

    readonly Collider[] hits = new Collider[5];
    readonly Action explode;
    MatchDeps deps = null!;
    CharacterData _owner = null!;
    SceneObject _avatar = null!;
    ObjectPool _bombPool = null!;
    bool _exploded;
    DropBombBehaviour? _dropper;
    int _term;
    int _flameLength = 1;

    public Bomb() => explode = Explode;

    /// <summary>The character that dropped it.</summary>
    public CharacterData Owner => _owner;

    /// <summary>The game time at which the fuse ends.</summary>
    public float GametimeToExplode { get; private set; }

    /// <summary>The server time at which the bomb was dropped, as far as the room vouches for it.</summary>
    public double DroppedAt { get; private set; }

    /// <param name="delay">The seconds of the fuse that burnt while the news of the drop was on its way.</param>
    /// <param name="dropper">Counts the bomb while its present controller steers the character.</param>
    public void Init(float delay, CharacterData owner, ObjectPool bombPool, DropBombBehaviour dropper)
    {
        (_owner, _bombPool, _exploded, _flameLength) = (owner, bombPool, false, owner.Fire.Value);
        _avatar = deps.PoolManager.GetPool(owner.BombAvatar).GetPooledObject()!;
        _avatar.SetParent(Object);
        _avatar.GetComponentInChildren<Animator>()?.SetTrigger("Drop");

        (_dropper, _term, DroppedAt) = (dropper, dropper.Term, deps.game.Network.ServerTime - delay);

        // A bomb heard of late lay on its dropper's board while a blast crossed its cell, and went off there.
        var fuse = wasBlastedSince(DroppedAt) ? ExplosionTriggerDelay : BombFuseTime - delay;

        // Before the bomb is announced, since those who hear of it ask when it goes off.
        GametimeToExplode = fuse + deps.game.gameTime();
        addToGrid();
        dropper.BombsThisTerm.Add(this);
        deps.audio.Trigger(owner.IsLocal.Value ? EVENTS.BATTLE_BOMB_DROP_OWN : EVENTS.BATTLE_BOMB_DROP, Object);
        Invoke(explode, MathF.Max(0, fuse));
    }

    bool wasBlastedSince(double droppedAt)
    {
        var cell = Transform.Position.to2DInt();
        return deps.game.BlastedAt[cell.X, cell.Y] > droppedAt;
    }

    public void TakeDamage(Damage damage)
    {
        if (!_exploded)
            Invoke(explode, ExplosionTriggerDelay);
    }

    public void Explode()
    {
        if (_exploded)
            return;
        _exploded = true;
        CancelInvokes();
        if (deps.game.State.Value == GameController.GameState.Started)
            blast();
        deps.PoolManager.GetPool(_owner.BombAvatar).ReturnPooledObject(_avatar);
        _bombPool.ReturnPooledObject(Object);
    }

    protected override void OnWake() => deps = MatchDeps.Current;

    // However the bomb leaves the board, it leaves its dropper's count.
    protected override void OnDisable()
    {
        gridSlot() = null;
        if (isOfThisTerm())
            _dropper!.BombsThisTerm.Remove(this);
        _dropper = null;
    }

    // Dropped while the character's present controller steers it.
    bool isOfThisTerm() => _dropper is { } dropper && _term == dropper.Term;

    ref Bomb? gridSlot()
    {
        var cell = Transform.Position.to2DInt();
        return ref deps.game.BombGrid[cell.X, cell.Y];
    }

    void addToGrid()
    {
        gridSlot() = this;
        deps.game.BombsPlaced.OnNext(this);
    }

    void blast()
    {
        var center = Transform.Position;
        deps.audio.Trigger(
            _owner.IsLocal.Value ? EVENTS.BATTLE_EXPLOSION_BASIC_OWN : EVENTS.BATTLE_EXPLOSION_BASIC, Object);
        ExplodeToDirection(center, Vector3.UnitX, _flameLength + 1);
        ExplodeToDirection(center + Vector3.UnitZ, Vector3.UnitZ, _flameLength);
        ExplodeToDirection(center - Vector3.UnitX, -Vector3.UnitX, _flameLength);
        ExplodeToDirection(center - Vector3.UnitZ, -Vector3.UnitZ, _flameLength);
        VirtualCameraShaker.ShakeActive(center);

        // Only the client that dropped it counted it, and that count starts again with each controller.
        if (isOfThisTerm())
            _owner.ActiveBombs.Value = Math.Max(0, _owner.ActiveBombs.Value - 1);
    }

    void ExplodeToDirection(Vector3 from, Vector3 direction, int distance)
    {
        var flames = deps.PoolManager.GetPool(_owner.BombExplosion);
        for (var i = 0; i < distance; i++)
        {
            var point = from + direction * i;

            // A peer chooses both the cell and the length, and outside the walls nothing else would stop the flame.
            var cell = point.to2DInt();
            if (!deps.game.Board.isOnBoard(cell))
                return;
            deps.game.BlastedAt[cell.X, cell.Y] = deps.game.Network.ServerTime;
            var isBlocked = Physics.CheckSphere(point, BlockProbeRadius, ExplosionBlockMask);
            if (hurtAllAt(point) || !isBlocked)
                flames.Lend(ExplosionDuration, point);
            if (isBlocked)
                return;
        }
    }

    bool hurtAllAt(Vector3 point)
    {
        var hasHurt = false;
        foreach (var collider in hits.AsSpan(0, Physics.OverlapSphere(point, DamageProbeRadius, hits, ExplosionDamageMask)))
        {
            if (collider.GetComponent<Damageable>() is not { } victim)
                continue;
            victim.TakeDamage(new(ExplosionDamage, _owner));
            hasHurt = true;
        }
        return hasHurt;
    }
}

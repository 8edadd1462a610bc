using Ketra.Game.Audio;

namespace Ketra.Game.Match;

/// <summary>
/// A wall that any hit breaks. Every client shows that at once; the master removes it and may leave a pick-up.
/// </summary>
public sealed class SoftWall : NetworkComponent, Damageable
{
    public float CollectibleSpawnProbability;

    /// <summary>The seconds that the master is given to remove a broken wall.</summary>
    public float MaxAllowedMasterOffsyncTime = 2;

    /// <summary>Its burning look.</summary>
    public SceneObject Fire = null!;

    readonly Queue<PoolLoan?> breakEffects = [];
    bool firstDamage = true;
    bool possibleToGrant = true;

    public void TakeDamage(Damage damage)
    {
        var deps = MatchDeps.Current;
        grantCollectibleOnce();
        if (firstDamage && damage.Source is CharacterData { IsLocal.Value: true })
            deps.GoalEvents.DestroyedSoftWall.OnNext(1);
        firstDamage = false;

        deps.audio.Trigger(EVENTS.BATTLE_TILE_BREAK, Object);
        var burnTime = 2 * MaxAllowedMasterOffsyncTime;
        var effect = deps.softWalls.Lend(burnTime, Transform.Position);
        effect?.Transform.Rotation = Transform.Rotation;
        breakEffects.Enqueue(effect);
        Fire.SetActive(true);
        Invoke(stopBurning, burnTime);

        if (Network.IsMaster)
            Network.Destroy(View);
    }

    protected override void OnDestroy()
    {
        foreach (var effect in breakEffects)
            effect?.EndAfter(MaxAllowedMasterOffsyncTime);
    }

    void stopBurning()
    {
        breakEffects.Dequeue();
        Fire.SetActive(false);
    }

    void grantCollectibleOnce()
    {
        // The object goes only at the end of the frame, and a master that has just taken over may hear in one poll
        // that the last one broke the wall and that the role is its own: whatever that wall left is already out.
        if (!Network.IsMaster || !possibleToGrant || !View.IsInRoom || App.Random.Value > CollectibleSpawnProbability)
            return;
        possibleToGrant = false;
        if (MatchDeps.Current.game.Require<CollectibleProvider>().GetRandomCollectibleTemplate() is { } template)
            Network.Spawn(template.Name, Transform.Position, Quaternion.Identity);
    }
}

/*
 * Carries a pick-up from touch to reward across the clients. OnTriggerEnter hides it locally and
 * calls Collect on the master, which accepts the first valid claim and destroys the object. The
 * reward is then applied by handTo on the client that owns the character, reached through
 * OnCollected if that is not the master. _collected limits the master to one receiver, and
 * _granted limits a client to one reward.
 */
using Ketra.Game.Audio;
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>A pick-up. Whoever sees it touched tells the master, who gives it to the first character named.</summary>
public sealed class Collectible : NetworkComponent, ITriggerHandler
{
    public const int HealthUpAmount = 60;

    const float EffectSeconds = 1.2f;

    // Every pick-up lies in a cell of the board, and a wall leaves one at most: no match gives more than that.
    const int MostPickups = GameBoard.Side * GameBoard.Side;

    public CollectibleType Type;

    bool _collected;
    bool _granted;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<PlayerController>() is not { } player)
            return;

        var deps = MatchDeps.Current;
        View.Call(nameof(Collect), CallTarget.Master, player.View.Id);
        Object.SetActive(false);
        deps.collections.Lend(EffectSeconds, Transform.Position);
        deps.audio.Trigger(player.IsLocal.Value ? EVENTS.BATTLE_POWERUP_PICKUP_OWN : EVENTS.BATTLE_POWERUP_PICKUP, Object);
    }

    protected override void OnWake()
    {
        View.On<int>(nameof(Collect), CallFrom.Anyone, Collect);
        View.On<int>(nameof(OnCollected), CallFrom.Master, OnCollected);
    }

    /// <summary>
    /// Gives null for a view that is gone or is no character, after rejecting the call; both
    /// callers then grant nothing.
    /// </summary>
    PlayerController? characterOf(int viewId, string call, CallInfo info)
    {
        var player = Network.FindView(viewId)?.GetComponent<PlayerController>();
        if (player is null)
            View.Reject(call, info, "it names no character");
        return player;
    }

    void Collect(int viewId, CallInfo info)
    {
        if (!Network.IsMaster || _collected || characterOf(viewId, nameof(Collect), info) is not { } player)
            return;
        _collected = true;
        // A character without an owner is served by the master itself.
        var receiver = player.View.Owner ?? Network.LocalPlayer;
        if (receiver != Network.LocalPlayer)
            View.Call(nameof(OnCollected), receiver, viewId);
        // Comes after OnCollected is sent, since that call goes through the view destroyed here.
        Network.Destroy(View);

        // If this master is cut off and does not know it yet, the next one gives the same pick-up away.
        if (receiver == Network.LocalPlayer)
            Network.WhenDelivered(() => handTo(player));
    }

    void OnCollected(int viewId, CallInfo info) => handTo(characterOf(viewId, nameof(OnCollected), info));

    void handTo(PlayerController? player)
    {
        // Only the character's owner may change its values, and one that died in the meantime gets
        // nothing.
        if (_granted || player is not { View.IsMine: true, data: { Health.Value: > 0 } data })
            return;
        _granted = true;

        // Raised before grantTo, so observers still see the character's values without the gain.
        MatchDeps.Current.game.PickupsGranted.OnNext((Type, Transform.Position.to2DInt(), data));
        grantTo(data);
        data.CollectedCollectibles.Value = Math.Min(data.CollectedCollectibles.Value + 1, MostPickups);
        if (data.IsLocal.Value)
            MatchDeps.Current.GoalEvents.CollectedPowerUp.OnNext(Type);
    }

    void grantTo(CharacterData data)
    {
        var (value, gain, most) = Type switch
        {
            CollectibleType.Bomb => (data.Bombs, 1, data.MaxBombs),
            CollectibleType.Fire => (data.Fire, 1, data.MaxFire),
            CollectibleType.Speed => (data.SpeedUpsCollected, 1, data.MaxSpeedUps),
            CollectibleType.Health => (data.Health, HealthUpAmount, data.MaxHealth),
            CollectibleType.Coin => (data.Coins, 1, MostPickups),
            _ => default,
        };
        // Health of 70 with a maximum of 100 becomes 100, not 130. An unlisted type has a null
        // value and changes nothing here.
        value?.Value = Math.Min(value.Value + gain, most);
    }
}

using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

/// <summary>Shows its target, or else its own object, to the master. Outside a room it stays as it was.</summary>
public sealed class ActiveOnMaster : Component
{
    public SceneObject? Target;

    protected override void OnWake() => Frames.EveryUpdate().Where(_ => App.Network.InRoom).Select(_ => App.Network.IsMaster)
        .StartWith(false).DistinctUntilChanged().SubscribeToActive(Target ?? Object).AddTo(this);
}

/// <summary>Shows its target while the room holds enough players.</summary>
public sealed class ActiveOnPlayerCount : Component
{
    public int CountEqualOrLargenThan;
    public SceneObject Target = null!;

    protected override void OnUpdate() => Target.SetActive(App.Network.Room?.PlayerCount >= CountEqualOrLargenThan);
}

/// <summary>Shows its target while this client is in a room that is large enough.</summary>
public sealed class ActiveOnPlayerLimit : Component
{
    public int LimitEqualOrLargenThan;
    public SceneObject Target = null!;

    protected override void OnUpdate() => Target.SetActive(App.Network.Room?.MaxPlayers >= LimitEqualOrLargenThan);
}

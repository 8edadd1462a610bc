using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

/// <summary>Keeps its network object with whoever is master.</summary>
public sealed class OwnedByMaster : NetworkComponent
{
    public void ClaimOwnership() => View.TransferOwnership(Network.LocalPlayer.Number);

    protected override void OnStart() =>
        Frames.EveryValueChanged(() => Network.IsMaster && View.OwnerNumber != Network.LocalPlayer.Number)
            .Where(static isDue => isDue).Subscribe(_ => ClaimOwnership()).AddTo(this);
}

/// <summary>
/// Keeps a character's network object with its human while they are in the room, and else with the master.
/// </summary>
public sealed class OwnedByLocalOrMaster : NetworkComponent
{
    const double FirstRequestDelay = 0.1;
    const double RequestInterval = 1;

    protected override void OnStart()
    {
        if (MatchDeps.Current.game.CharacterOrRefuse(View) is not { } data)
            return;

        if (data.IsLocal.Value)
        {
            Frames.Timer(FirstRequestDelay).Concat(Frames.Interval(RequestInterval))
                .Where(_ => View.OwnerNumber != data.PlayerId).Subscribe(_ => View.RequestOwnership()).AddTo(this);
        }
        Network.OwnershipRequested.Where(request => request.View == View && request.Player.Number == data.PlayerId)
            .Subscribe(_ => View.TransferOwnership(data.PlayerId)).AddTo(this);
        Network.PlayerLeft.Where(player => player.Number == View.OwnerNumber)
            .Subscribe(_ => View.TransferOwnership(0)).AddTo(this);
    }
}

/*
 * Decides during a match whether this client should ask for the master role. Each start runs
 * track, which turns the pings and activity times in PlayerInfos into streams and joins them into
 * one condition. ClaimMaster is called once that condition has held long enough. The subscriptions
 * last until Dispose.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

/// <summary>Claims the master role when the master is idle or clearly slower, and this client is the best placed.</summary>
public sealed class MasterVoter(GameController _game, GameSettings settings) : IDisposable
{
    readonly CompositeDisposable _disposable = [];

    public ReactiveProperty<int> MasterId { get; } = new();

    NetworkClient Network => _game.Network;

    [Inject]
    public void Init() => _game.Starts.Subscribe(_ => track()).AddTo(_disposable);

    public void Dispose() => _disposable.Dispose();

    void track()
    {
        if (infoOf(_game.LocalPlayer.Value?.PlayerId) is not { } pinfo)
            return;

        Frames.EveryValueChanged(() => (Network.Master ?? Network.LocalPlayer).Number).Subscribe(id => MasterId.Value = id)
            .AddTo(_disposable);
        var master = MasterId.Select(id => infoOf(id)).WhereNotNull();

        // With an overhead of 50, an own ping of 40 beats a master at 100, since 90 < 100, but one
        // of 60 does not.
        var betterPing = pinfo.Ping.CombineLatest(master.Select(info => info.Ping).Switch(), MasterId,
            (own, masters, id) => own + settings.PingOverheadBeforeMasterSwitch < masters && id != pinfo.PlayerId);
        var idleMaster = pinfo.LastActive.CombineLatest(master.Select(info => info.LastActive).Switch(),
            (own, masters) => own - settings.AllowedMasterIdleTime > masters);
        var isBest = _game.PlayerInfos.Select(info => info.Ping).Merge().Select(_ => bestCandidate() == pinfo);

        // Throttle lets a value through only after it has stood for the whole cooldown, so a brief
        // spike in ping claims nothing.
        betterPing.DistinctUntilChanged().Or(idleMaster.DistinctUntilChanged()).And(isBest.DistinctUntilChanged())
            .Throttle(TimeSpan.FromSeconds(settings.MasterSwitchCooldown), Frames.Scheduler)
            .Where(static isWanted => isWanted)
            .Subscribe(_ => Network.ClaimMaster())
            .AddTo(_disposable);
    }

    PlayerInfo? infoOf(int? playerId) => _game.PlayerInfos.Find(info => info.PlayerId == playerId);

    /// <summary>The quickest besides the master; of equals, the last.</summary>
    PlayerInfo bestCandidate() => _game.PlayerInfos.Aggregate((best, next) => pingOf(best) < pingOf(next) ? best : next);

    /// <summary>
    /// The master counts as slowest, so bestCandidate passes it over for anyone else.
    /// </summary>
    int pingOf(PlayerInfo info) => info.PlayerId == MasterId.Value ? int.MaxValue : info.Ping.Value;
}

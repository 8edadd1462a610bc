using Ketra.Game.Foundation;
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>Carries one character's health, pick-ups and kills from its controller, and its rank from the master.</summary>
public sealed class PlayerDataSynchronizer : Synchronizer
{
    const double LongestWaitForLastKill = 1;

    GameController game = null!;
    ReactiveProperty<int>[] streamed = [];

    // Every client keeps both, since any of them may become master, or the character's controller, at a bad moment.
    int dueRank;
    int assignedRank;
    double assignedAt;

    public CharacterData data { get; private set; } = null!;

    public override void ReadState(StateReader reader)
    {
        foreach (var value in streamed)
            value.Value = reader.ReadInt();
    }

    protected override void Write(StateWriter writer)
    {
        foreach (var value in streamed)
            writer.Write(value.Value);
    }

    protected override void OnWake()
    {
        game = MatchDeps.Current.game;
        data = game.CharacterOf(View) ?? throw new InvalidOperationException($"{this} has no character.");
        Object.Name += data.PlayerAlias.Value + (data.IsLocal.Value ? " (LOCAL)" : "") + (data.IsBot.Value ? " (BOT)" : "");

        streamed = [data.Health, data.SpeedUpsCollected, data.Bombs, data.Fire, data.KillCount, data.EndRank];
        WriteAfter([.. streamed.Select(value => value.Changes()), EverySecond]);
        View.On<int>(nameof(AssignPlayerRank), CallFrom.Master, AssignPlayerRank);
        startEndPositionTracking();
    }

    protected override void OnUpdate()
    {
        assignRankIfDue();
        applyRankIfMine();
    }

    void startEndPositionTracking() => data.Deaths.AsUnit().Merge(game.Ends.AsUnit()).Take(1).Subscribe(_ =>
    {
        dueRank = currentEndingRank();
        assignRankIfDue();
    }).AddTo(this);

    int currentEndingRank() => 1 + game.Players.Count(other => other != data && other.IsAlive.Value);

    void assignRankIfDue()
    {
        if (dueRank != 0 && assignedRank == 0 && Network.IsMaster)
            View.Call(nameof(AssignPlayerRank), CallTarget.AllBuffered, dueRank);
    }

    void AssignPlayerRank(int rank, CallInfo info)
    {
        if (rank < 1 || rank > game.Players.Count || assignedRank != 0)
        {
            View.Reject(nameof(AssignPlayerRank), info, "the rank is impossible or not the first");
            return;
        }
        (assignedRank, assignedAt) = (rank, App.Time.Now);
        applyRankIfMine();
    }

    void applyRankIfMine()
    {
        if (assignedRank == 0 || data.EndRank.Value != 0 || !Network.IsCaughtUp || !View.IsMine || awaitsLastKill())
            return;

        // The rank of a death can outrun the health, and be all that a vanished master got out.
        if (assignedRank > 1)
            data.Health.Value = 0;
        data.EndRank.Value = assignedRank;
    }

    // A rank pays out the rewards, and the kill that won the match is counted only a frame after it is known.
    bool awaitsLastKill()
    {
        if (assignedRank > 1 || App.Time.Now > assignedAt + LongestWaitForLastKill)
            return false;
        foreach (var other in game.Players)
        {
            if (other != data && !other.HasDied)
                return true;
        }
        return false;
    }
}

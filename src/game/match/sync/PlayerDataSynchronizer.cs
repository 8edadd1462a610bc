using Ketra.Game.Foundation;
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>
/// Carries one character's health, pick-ups, kills and rank from its controller, and gives out the rank that the master
/// decides.
/// </summary>
public sealed class PlayerDataSynchronizer : Synchronizer
{
    const double LongestWaitForLastKill = 1;

    GameController game = null!;
    ReactiveProperty<int>[] streamed = [];

    // Every client keeps it, since any of them may become master at a bad moment.
    int dueRank;
    double assignedAt;
    bool awaitsReceipt;

    // Since this client first held its own character's object, it alone changes the character's health, pick-ups and
    // kills: any other member that streams them then has taken the object by force.
    bool hasControlled;

    public CharacterData data { get; private set; } = null!;

    // An object that names no character of the match is turned away as it wakes, and never reads nor writes.
    bool isBound => data is not null;

    public override void ReadState(StateReader reader)
    {
        if (!isBound || !reader.Holds(streamed.Length, ValueTag.Int))
            return;

        var (health, speedUps, bombs, fire, kills, rank) =
            (reader.ReadInt(), reader.ReadInt(), reader.ReadInt(), reader.ReadInt(), reader.ReadInt(), reader.ReadInt());
        if (!data.IsLocal.Value)
            takeOthers(health, speedUps, bombs, fire, kills);
        else if (!hasControlled)
            takeOwnBack(health, speedUps, bombs, fire, kills);

        // A controller streams 0 until it has applied the master's word, which this client may already show, and it
        // could stream any number: only a place that the match could give is taken, the one shown until then stays.
        if (isPlace(rank))
            data.EndRank.Value = rank;
    }

    protected override void Write(StateWriter writer)
    {
        foreach (var value in streamed)
            writer.Write(value.Value);
    }

    protected override void OnWake()
    {
        game = MatchDeps.Current.game;
        if (game.CharacterOrRefuse(this) is not { } character)
            return;
        data = character;
        Object.Name += data.PlayerAlias.Value + (data.IsLocal.Value ? " (LOCAL)" : "") + (data.IsBot.Value ? " (BOT)" : "");

        streamed = [data.Health, data.SpeedUpsCollected, data.Bombs, data.Fire, data.KillCount, data.EndRank];
        WriteAfter([.. streamed.Select(value => value.Changes()), EverySecond]);
        View.On<int>(nameof(AssignPlayerRank), CallFrom.Master, AssignPlayerRank);
        startEndPositionTracking();
    }

    protected override void OnUpdate()
    {
        if (!isBound)
            return;
        hasControlled |= View.IsMine;
        assignRankIfDue();
        applyRank();
    }

    void startEndPositionTracking() => data.Deaths.AsUnit().Merge(game.Ends.AsUnit()).Take(1).Subscribe(_ =>
    {
        dueRank = currentEndingRank();
        assignRankIfDue();
    }).AddTo(this);

    // Whatever the controller streams, only what the match could give is taken.
    void takeOthers(int health, int speedUps, int bombs, int fire, int kills)
    {
        // The room may not have heard of a ranked death.
        health = within(health, 0, data.MaxHealth);
        data.Health.Value = data.AssignedRank > 1 ? Math.Min(health, data.Health.Value) : health;
        data.SpeedUpsCollected.Value = within(speedUps, 0, data.MaxSpeedUps);
        data.Bombs.Value = within(bombs, 1, data.MaxBombs);
        data.Fire.Value = within(fire, 1, data.MaxFire);
        data.KillCount.Value = within(kills, 0, mostKills);
    }

    // Until this client has its character's object, at the start and on its return, the room tells it what happened
    // meanwhile: the hits that it took while the line was dead, and the pick-ups and kills it made while it was away.
    // Nothing is taken back, and no more than the match could give.
    void takeOwnBack(int health, int speedUps, int bombs, int fire, int kills)
    {
        data.Health.Value = within(health, 0, data.Health.Value);
        data.SpeedUpsCollected.Value = within(speedUps, data.SpeedUpsCollected.Value, data.MaxSpeedUps);
        data.Bombs.Value = within(bombs, data.Bombs.Value, data.MaxBombs);
        data.Fire.Value = within(fire, data.Fire.Value, data.MaxFire);
        data.KillCount.Value = within(kills, data.KillCount.Value, mostKills);
    }

    int mostKills => Math.Max(0, game.Players.Count - 1);

    // The least wins, so that what is already held is never taken back.
    static int within(int value, int least, int most) => Math.Max(least, Math.Min(value, most));

    bool isPlace(int rank) => rank >= 1 && rank <= game.Players.Count;

    int currentEndingRank() => 1 + game.Players.Count(other => other != data && other.IsAlive.Value);

    void assignRankIfDue()
    {
        if (dueRank != 0 && data.AssignedRank == 0 && Network.IsMaster)
            View.Call(nameof(AssignPlayerRank), CallTarget.AllBuffered, dueRank);
    }

    void AssignPlayerRank(int rank, CallInfo info)
    {
        if (!isPlace(rank) || data.AssignedRank != 0)
        {
            View.Reject(nameof(AssignPlayerRank), info, "the rank is impossible or not the first");
            return;
        }
        (data.AssignedRank, assignedAt) = (rank, App.Time.Now);

        // The rank of a death can outrun the health, and be all that a vanished master got out.
        if (rank > 1)
            data.Health.Value = 0;

        // A master that is cut off would pay itself for a rank that the room never gave.
        awaitsReceipt = data.IsLocal.Value && Network.IsMaster && info.Sender == data.PlayerId;
        if (awaitsReceipt)
            Network.WhenDelivered(() => awaitsReceipt = false);
        applyRank();
    }

    // This client's own rank pays, so it takes the master's word for its own character only while it controls it, and
    // otherwise waits for the controller's stream. Any other character shows the master's word as soon as it comes,
    // since the controller that would stream the rank may have gone silent for good in that very frame.
    void applyRank()
    {
        var isDue = data.AssignedRank != 0 && data.EndRank.Value == 0 && !awaitsReceipt;
        if (!isDue || !Network.IsCaughtUp || data.IsLocal.Value && !View.IsMine || awaitsLastKill())
            return;

        data.EndRank.Value = data.AssignedRank;
    }

    // A rank pays out the rewards, and the kill that won the match is counted only a frame after it is known.
    bool awaitsLastKill()
    {
        if (data.AssignedRank > 1 || App.Time.Now > assignedAt + LongestWaitForLastKill)
            return false;
        foreach (var other in game.Players)
        {
            if (other != data && !other.HasDied)
                return true;
        }
        return false;
    }
}

/*
 * Plays one seeded match in a simulated world and collects broken promises in Failures. Play casts
 * the players, their line quality and the faults, then steps until everyone has rested for a
 * while, and only then has the referee compare rewards and refusals. Each step moves the world
 * first, then the players, then the faults, which pass from waiting to due when their moment comes
 * and strike after their delay. Now is virtual time, so nothing here depends on the real clock.
 */
using Ketra.Game.Match;

namespace Ketra.Rig;

/// <summary>Whole games from start-up through a match to the lobby, with the faults that a seed gives.</summary>
public sealed class SoakRun
{
    const double MostSeconds = 900, QuietSeconds = 10;

    readonly Random random;
    readonly List<Fault> waiting = [];
    readonly PriorityQueue<(Fault Fault, SoakPlayer Victim), double> due = new();
    BackendTrouble? trouble;

    /// <summary>
    /// The world seeds its own generator with the seed itself; the complement keeps the two from
    /// making the same draws.
    /// </summary>
    SoakRun(World world, int seed) => (World, Seed, random, Referee) = (world, seed, new Random(~seed), new Referee(this));

    public int Seed { get; }

    /// <summary>Each promise that was broken.</summary>
    public List<string> Failures { get; } = [];

    /// <summary>What happened and when; the same for the same seed.</summary>
    public List<string> Story { get; } = [];

    /// <summary>How often each fault really struck, and each thing worth checking came about.</summary>
    public Dictionary<string, int> Counts { get; } = [];

    /// <summary>
    /// Includes bad lines and backend trouble as well as the faults that struck.
    /// </summary>
    public int Faults { get; private set; }

    internal World World { get; }
    internal Referee Referee { get; }
    internal List<SoakPlayer> Players { get; } = [];
    internal double Now => World.Clock.Elapsed.TotalSeconds;
    internal double LastStrike { get; private set; }

    public static SoakRun Play(int seed)
    {
        var run = new SoakRun(new World(seed), seed);
        try
        {
            // Disposing of the world can throw a logged exception, so it happens inside the try
            // and ends up among the failures too.
            using (run.World)
                run.Play();
        }
        catch (Exception exception)
        {
            run.Fail(exception.ToString());
        }

        return run;
    }

    internal void Note(string text) => Story.Add(FormattableString.Invariant($"{Now,7:0.00} {text}"));

    internal void Fail(string text)
    {
        // The referee looks again frame after frame, so a lasting fault would otherwise be listed
        // each time.
        if (Failures.Contains(text))
            return;

        Failures.Add(text);
        Note("FAILED: " + text);
    }

    internal void Count(string what) => Counts[what] = Counts.GetValueOrDefault(what) + 1;

    internal void CountFault(string kind, string details)
    {
        Faults++;
        Count(kind);
        Note($"{kind}: {details}");
    }

    void Play()
    {
        Cast();
        for (var restingSince = Now; Now < restingSince + QuietSeconds;)
        {
            Step();
            // Any unrest starts the quiet time afresh. Faults still in waiting do not count, as
            // their moment may never come, but one that is due could yet disturb players who are
            // all in the lobby.
            if (due.Count > 0 || trouble is { IsOn: true } || !Players.TrueForAll(static player => player.IsAtRest))
                restingSince = Now;
            if (Now > MostSeconds)
            {
                Fail("still waiting: " + string.Join(", ", Players.Where(player => !player.IsAtRest)));
                return;
            }
        }

        Players.ForEach(Referee.CheckRewards);
        Players.ForEach(Referee.CheckRefusals);
        AwaitEmptyRelay();
    }

    void Cast()
    {
        var count = random.Next(20) == 0 ? MatchRoom.Capacity : random.Next(1, 7);
        var spread = random.Between(0, 8);
        for (var i = 0; i < count; i++)
            AddPlayer().PlayAt = i == 0 ? 0 : random.Between(2, 2 + spread);
        // With three players this gives one to seven faults. Victims are drawn from the first
        // count players, so a latecomer, added after this, is never named by index.
        for (var left = random.Next(1, 5 + count); left > 0; left--)
            waiting.Add(Fault.Draw(random, count));
        if (waiting.Exists(fault => fault.Kind == FaultKind.Latecomer))
            AddPlayer().IsLatecomer = true;
        // Comes last because the trouble attaches itself to the players present and scales its
        // count by their number.
        if (random.Next(2) == 0)
            trouble = new BackendTrouble(this, new Random(random.Next()));
        Count($"Players{count:00}");
    }

    SoakPlayer AddPlayer()
    {
        var client = World.Launch();
        client.UsesAutopilot = true;
        client.Line.Delay = Afflict("Delay", most: 0.3);
        client.Line.Jitter = Afflict("Jitter", most: 0.1);
        client.Line.Loss = Afflict("Loss", most: 0.1);
        Players.Add(new(this, client, Players.Count) { Patience = random.Between(8, 50) });
        return Players[^1];

        double Afflict(string kind, double most)
        {
            if (random.Next(3) == 0)
                return 0;

            var amount = random.Between(0, most);
            CountFault(kind, FormattableString.Invariant($"{client.Name}, {amount:0.000}"));
            return amount;
        }
    }

    void Step()
    {
        World.Step();
        World.RelayLog.ForEach(Note);
        if (World.RelayLog.Find(static line => !line.Contains("TimedOut") && !line.Contains("OutOfStep")
            && !line.Contains("Replaced")) is { } insult)
            Fail("the relay turned on an honest client. " + insult);
        World.RelayLog.Clear();

        foreach (var player in Players)
            player.Step();
        // Runs backwards so that removing an entry does not skip the next one. A fault that is
        // moved with no delay still strikes in this same step.
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            if (Players.Find(waiting[i].IsDueFor) is not { } victim)
                continue;
            due.Enqueue((waiting[i], victim), Now + waiting[i].Delay);
            waiting.RemoveAt(i);
        }

        while (due.TryPeek(out var next, out var at) && at <= Now)
            Strike(due.Dequeue().Fault, next.Victim);
    }

    void Strike(Fault fault, SoakPlayer victim)
    {
        // The role may have changed hands during the delay, so a fault meant for the master looks
        // for the present one and falls back on the player who set it off.
        if (fault.Victim is null && !victim.IsMaster)
            victim = Players.Find(static player => player.IsMaster) ?? victim;
        // Taken before the fault strikes, since leaving or crashing changes what these would
        // report.
        var (wasMaster, stage, before) = (victim.IsMaster, victim.Stage, victim.ToString());

        if (fault.Kind == FaultKind.Latecomer)
        {
            // One latecomer serves the whole run, so a second fault of this kind does nothing and
            // is not counted.
            if (!Players[^1].IsLatecomer)
                return;
            (Players[^1].IsLatecomer, Players[^1].PlayAt) = (false, Now);
        }
        else if (victim.Game is null || !victim.Suffer(fault.Kind, fault.Seconds))
        {
            return;
        }
        else if (wasMaster)
        {
            Count($"{fault.Kind} of the master");
        }

        LastStrike = Now;
        // A crash of a master in a running match thus counts under "Crash of the master", "Crash
        // when Started" and "Crash".
        Count($"{fault.Kind} when {stage}");
        CountFault(fault.Kind.ToString(), FormattableString.Invariant($"{before}, {fault.Seconds:0.00} s"));
    }

    void AwaitEmptyRelay()
    {
        // The clients stay up, so that one which held on to its room would show; only the relay needs the time to pass.
        for (var left = MatchRoom.PlayerTimeToLive.TotalSeconds + 20; left > 0 && World.Relay.RoomCount > 0; left--)
        {
            // Skipping a second and stepping two frames lets seats expire without simulating each
            // frame between. It steps the world alone, so no player presses a key and no fault
            // strikes.
            World.Clock.Skip(TimeSpan.FromSeconds(1));
            World.Step(2);
        }

        if (World.Relay.RoomCount > 0)
            Fail("the relay keeps a room");
    }
}

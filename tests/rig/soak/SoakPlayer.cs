using Ketra.Game.Match;
using Ketra.Game.Profile;
using Ketra.Game.Progression;
using static Ketra.Game.Match.GameController;

namespace Ketra.Rig;

/// <summary>A person at a client, who plays one match by the keys on its screens and puts up with what happens.</summary>
sealed class SoakPlayer(SoakRun run, Client client, int index)
{
    /// <summary>Long enough for the relay to give up on a silent player, and for the news to get round.</summary>
    const double SettleSeconds = 15;

    /// <summary>The time-to-live, less what a slow line needs for getting back in.</summary>
    static readonly double LongestAbsence = MatchRoom.PlayerTimeToLive.TotalSeconds - 5;

    double restoreAt, relaunchAt, enteredAt, seatedAt, hinderedAt, unsettledAt;
    int? master;
    bool isSeated;

    public Client Client => client;
    public int Index => index;

    /// <summary>Still sits in the lobby, to come in at a bad time.</summary>
    public bool IsLatecomer { get; set; }

    /// <summary>When to press Play, if at all.</summary>
    public double PlayAt { get; set; } = double.PositiveInfinity;

    /// <summary>The seconds in the waiting room after which this player, if master, starts the match.</summary>
    public double Patience { get; init; }

    /// <summary>Null outside the match scene.</summary>
    public GameController? Game { get; private set; }

    public bool HasSeenHandover { get; private set; }

    /// <summary>Has had a character in a running match.</summary>
    public bool HasPlayed { get; private set; }

    public int Returns { get; private set; }

    /// <summary>Left, crashed or was kept away for too long, and so is owed nothing more.</summary>
    public bool HasGivenUp { get; private set; }

    public bool HasCrashed { get; private set; }
    public long GoldBefore { get; private set; }

    /// <summary>What each rank that reached this player was worth.</summary>
    public List<((string Room, int PlayerId) Seat, int Rank, int Experience, int Gold)> Payments { get; } = [];

    public bool IsAtRest => IsAwake && client.SceneName == SceneNames.Main && double.IsInfinity(PlayAt)
        && client.App.Scenes.ApplicationRoot is not null && client.Player.UnseenIncomes.Count == 0;

    public bool IsAwake => client.IsRunning && !client.App.IsPaused;

    public bool IsMaster => Game is not null && client.App.Network.IsMaster;

    public string Stage => Game is null ? client.SceneName : isSeated ? Game.State.Value.ToString() : "Connecting";

    bool HasSettled => isSeated && run.Now > Math.Max(unsettledAt, run.LastStrike) + SettleSeconds;

    public override string ToString() => $"{client.Name} ({Stage}, player {client.App.Network.LocalPlayer.Number}"
        + $"{(IsMaster ? ", master" : "")}, health {Game?.LocalPlayer.Value?.Health.Value})";

    public void Step()
    {
        if (!client.IsRunning && run.Now >= relaunchAt)
            client.Launch();
        if (client.IsRunning && run.Now >= restoreAt)
            client.App.SetPaused(false);
        if (!IsAwake || client.Line.IsCut)
            hinderedAt = unsettledAt = run.Now;

        using var scope = client.App.Enter();
        Follow(client.IsRunning ? MatchDeps.INSTANCE?.game : null);
        if (IsAwake && client.App.Time.Frame % (GameTime.FramesPerSecond / 4) == 0)
            Act();
    }

    /// <summary>False if this cannot happen to the player just now.</summary>
    public bool Suffer(FaultKind kind, double seconds)
    {
        switch (kind)
        {
            case FaultKind.Leave when IsAwake && Game is not null:
                HasGivenUp = true;
                client.Do(Game.Autojoin.Leave);
                return true;
            case FaultKind.Crash when client.IsRunning:
                (HasGivenUp, HasCrashed, relaunchAt) = (true, true, run.Now + seconds);
                client.Crash();
                return true;
            case FaultKind.ShortMinimise or FaultKind.LongMinimise when IsAwake:
                restoreAt = run.Now + seconds;
                client.App.SetPaused(true);
                return true;
            case FaultKind.ShortCut or FaultKind.LongCut when !client.Line.IsCut:
                client.Line.Cut(seconds);
                return true;
            default:
                return false;
        }
    }

    void Follow(GameController? game)
    {
        if (game != Game)
        {
            (Game, enteredAt, isSeated) = (game, run.Now, false);
            if (game is not null)
                Enter(game);
            else
                run.Note($"Out of the match: {client.Name}");
        }

        var network = client.App.Network;
        if (game is null || !network.IsCaughtUp)
        {
            HasGivenUp |= HasPlayed && game is not null && hinderedAt - seatedAt > LongestAbsence;
            return;
        }

        if (!isSeated && HasPlayed)
        {
            Returns++;
            run.Count("Rejoin");
            run.Note($"Back in the room: {this}");
        }

        if (!isSeated || game.State.Value != GameState.Completed)
            unsettledAt = run.Now;
        if (master is not null && master != network.Room!.MasterNumber)
            SeeHandover();
        (isSeated, seatedAt, master) = (true, run.Now, network.Room!.MasterNumber);
        HasPlayed |= game.State.Value >= GameState.Started && game.LocalPlayer.Value is not null;
        run.Referee.Watch(this, game);
    }

    void Enter(GameController game)
    {
        PlayAt = double.PositiveInfinity;
        var levels = client.Get<PlayerXpRunner>();
        game.LocalEndRank.Subscribe(rank =>
        {
            var seat = (game.Network.Room!.Name, game.LocalPlayer.Value!.PlayerId);
            Payments.Add((seat, rank, levels.XpFromGame(rank), game.LocalTotalGold.Value));
            run.Note($"Rank {rank}: {this}");
        });
        run.Referee.WatchPickups(this, game);
    }

    void SeeHandover()
    {
        HasSeenHandover = true;
        if (!IsMaster)
            return;

        run.Count("Handover");
        run.Note($"New master: {this}");
    }

    void Act()
    {
        if (Game is { } game)
        {
            ActInMatch(game);
        }
        else if (client.SceneName == SceneNames.Initialize)
        {
            Tap(Key.Enter, "Dialog/Confirm");
        }
        else if (run.Now >= PlayAt && Tap(Key.Enter, "main.play"))
        {
            // The match opens a moment later; should it not, Play is pressed again.
            (PlayAt, GoldBefore) = (run.Now + 3, client.Player.Gold.Value);
        }
        else if (Payments.Count > 0 && !IsAtRest)
        {
            Tap(Key.Escape, nameof(Menu.DoubleRewardsPopup));
        }
    }

    void ActInMatch(GameController game)
    {
        if (game.Autojoin.ConnectionFailed.Value)
            Tap(Key.Escape, "Connecting/match.leave");
        else if (game.State.Value == GameState.WaitingForPlayers && run.Now > enteredAt + Patience)
            Tap(Key.Enter, "waiting.start_now");
        else if (HasSettled && Tap(Key.Enter, "result.continue"))
            run.Referee.TakeVerdict(this, game);
    }

    bool Tap(Key key, string ifShowing)
    {
        if (!client.Sees(ifShowing))
            return false;

        client.Hold(key);
        client.Release(key);
        return true;
    }
}

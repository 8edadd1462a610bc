namespace Ketra.Game.Profile;

/// <summary>Starts a new play session when the player comes back after a break, and keeps the profile's counters.</summary>
public sealed class SessionService(
    Application app,
    BaseData baseData,
    TimeService timeService,
    PlayFabClient playFab,
    [Inject(Id = ProjectContext.RootId)] SceneObject root)
{
    const int m_secsBetweenSessions = 600;

    /// <summary>At each later change of the session number: whether it is the first session of the install.</summary>
    public IObservable<bool> newUser { get; } = baseData.SessionNumber.Skip(1).Select(number => number == 0);

    /// <summary>Once for each session: whether it is on a later day since the install than the one before.</summary>
    public Signal<bool> newSession { get; } = new();

    /// <summary>The days since the install, when a session starts on a later day than the one before.</summary>
    public Signal<int> RetainedDay { get; } = new();

    /// <summary>One frame after the start, and after every return from the background.</summary>
    public IObservable<bool> appComesForeground => foregrounds;

    readonly Signal<bool> foregrounds = new();

    [Inject]
    public void Init() => app.Pauses.Where(paused => !paused).StartWith(false)
        // Noted at once: a save in the first frame back would hide the break.
        .Select(_ => (LeftAt: baseData.LastSaved, IsMerged: playFab.Initialized.Value))
        .DelayFrame(1)
        .Do(_ => foregrounds.OnNext(true))
        .Where(visit => IsSessionDue(visit.LeftAt))
        .Select(visit => visit.IsMerged
            ? Observable.Return(visit.LeftAt)
            : playFab.Initialized.Where(merged => merged).Take(1).Select(_ => baseData.LastSaved))
        .Switch()
        .Subscribe(SessionWillStart)
        .AddTo(root);

    public long TicksInCurrentSession() => timeService.NowTicks() - baseData.LastSessionStart.Value;

    public long TicksSinceInstall() => timeService.NowTicks() - baseData.InstallTime;

    public long TicksSinceLastSave() => baseData.LastSaved > 0 ? timeService.NowTicks() - baseData.LastSaved : 0;

    public long TicksPlayedInLifetime() => baseData.SumOfPreviousSessionTimes.Value + TicksInCurrentSession();

    bool IsSessionDue(long leftAt) =>
        baseData.SessionNumber.Value == -1
        || timeService.NowTicks() - leftAt >= m_secsBetweenSessions * TimeSpan.TicksPerSecond;

    void SessionWillStart(long previousEnd)
    {
        var days = (int)(TicksSinceInstall() / TimeSpan.TicksPerDay);
        var previousLength = Math.Max(0, previousEnd - baseData.LastSessionStart.Value);
        baseData.MinutesInGame += previousLength / TimeSpan.TicksPerMinute;
        baseData.LastSessionStart.Value = timeService.NowTicks();
        baseData.SumOfPreviousSessionTimes.Value += previousLength;

        var isLaterDay = baseData.DaysRetained.Value < days;
        baseData.DaysRetained.Value = days;
        baseData.SessionNumber.Value++;
        newSession.OnNext(isLaterDay);
        if (isLaterDay)
            RetainedDay.OnNext(days);
    }
}

using Ketra.Game.Foundation;
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>
/// Finds the words for why no match could be had, or what the way back into one waits for: on the connecting screen,
/// or in the lobby that the player is sent back to.
/// </summary>
public sealed class MatchTrouble : Component
{
    public const string Unreached = "match.failed.body", Full = "match.full.body", OtherVersion = "match.version.body";
    public const string ServerSilent = "match.failed.server", RelayUnreached = "match.failed.relay";
    public const string Lost = "match.failed.title", ToUpdate = "match.version.title";

    // A rejoin reaches a relay that answers within a second; one that has said nothing for as long as a connection
    // waits for its welcome is not answering.
    const double SilentAfter = Limits.Timeout + 1;

    static readonly AppLocal<string?> returnReason = new();
    static readonly AppLocal<(double At, bool Silent)?> lostRoom = new();

    [Inject] readonly LocalizationService localisation = null!;
    [Inject] readonly GameSettings settings = null!;

    readonly ReactiveProperty<string> failure = new(Unreached);
    readonly ReactiveProperty<string> rejoinNote = new("");
    int shownSeconds = -1;
    bool shownSilent;

    /// <summary>The text key that says why no room could be reached.</summary>
    public IReadOnlyReactiveProperty<string> FailureKey => failure;

    /// <summary>The heading over <see cref="FailureKey"/>: a game of another version has nothing lost to look for.</summary>
    public IObservable<string> TitleKey => IsOtherVersion.Select(static update => update ? ToUpdate : Lost);

    public IObservable<bool> IsOtherVersion => failure.Select(static key => key == OtherVersion);

    /// <summary>While the player is on the way back into a match: for how long the seat is kept, and whether the server
    /// still answers.</summary>
    public IReadOnlyReactiveProperty<string> RejoinNote => rejoinNote;

    /// <summary>The text key that says why the last match sent the player back to the lobby, handed out once.</summary>
    public static string? TakeReturnReason()
    {
        var reason = returnReason.Value;
        returnReason.Value = null;
        return reason;
    }

    /// <summary>Opens where the game's latest version is to be had, as the start-up's update button does.</summary>
    public void GetUpdate()
    {
        App.Log.Info("Update button was pressed. Sending player to " + settings.AndroidUpdateUrl);
        Links.Open(settings.AndroidUpdateUrl);
    }

    double Now => App.Clock.Elapsed.TotalSeconds;

    protected override void OnWake()
    {
        returnReason.Value = null;
        if (!AutoJoinGame.reconnect)
            lostRoom.Value = null;
        // A refused room sends the player to the lobby at once; the reason has to wait for it there.
        App.Network.JoinFailed.Subscribe(refusal => returnReason.Value = "back." + refusal).AddTo(this);
        App.Network.ConnectionFailed.Merge(App.Network.Disconnected)
            .Select(KeyFor).Switch()
            .Subscribe(key => failure.Value = key).AddTo(this);
        // The seat is kept from the moment the room is lost, and the rejoin gives up when it is no longer kept.
        App.Network.LeftRoom.Subscribe(_ => lostRoom.Value = (Now, false)).AddTo(this);
        App.Network.Disconnected.Where(IsSilence)
            .Subscribe(_ => lostRoom.Value = lostRoom.Value is { } lost ? lost with { Silent = true } : null).AddTo(this);
    }

    protected override void OnUpdate()
    {
        if (!AutoJoinGame.reconnect || App.Network.InRoom || lostRoom.Value is not { } lost)
            return;
        var waited = Now - lost.At;
        var seconds = (int)Math.Ceiling(Math.Max(0, MatchRoom.PlayerTimeToLive.TotalSeconds - waited));
        var silent = lost.Silent || waited >= SilentAfter;
        if (seconds == shownSeconds && silent == shownSilent)
            return;
        (shownSeconds, shownSilent) = (seconds, silent);
        // The attempt under way when the seat runs out is still let finish.
        rejoinNote.Value = localisation.Text(
            seconds == 0 ? "match.rejoin.ending" : silent ? "match.rejoin.silent" : "match.rejoin.waiting", seconds);
    }

    // Losing a relay that went quiet, or shut, says the same thing: the server is not there to answer.
    static bool IsSilence(DisconnectCause cause) =>
        cause is DisconnectCause.TimedOut or DisconnectCause.Unreachable or DisconnectCause.RelayClosed;

    IObservable<string> KeyFor(DisconnectCause cause) => cause switch
    {
        DisconnectCause.RelayFull => Observable.Return(Full),
        // Checking the connection would not help: the game and the server have to be of one version.
        DisconnectCause.WrongProtocol => Observable.Return(OtherVersion),
        // Without an answer from the server there is no relay of any region to try.
        _ when App.Network.RelayAddress is null && !App.Network.OfflineMode => Observable.Return(ServerSilent),
        _ => App.Network.HasOtherRelays().Select(static others => others ? Unreached : RelayUnreached)
            .StartWith(RelayUnreached),
    };
}

using Ketra.Game.Foundation;
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>
/// Finds the words for why no match could be had: on the connecting screen, or in the lobby that the player is sent
/// back to.
/// </summary>
public sealed class MatchTrouble : Component
{
    public const string Unreached = "match.failed.body", Full = "match.full.body", OtherVersion = "match.version.body";
    public const string Lost = "match.failed.title", ToUpdate = "match.version.title";

    static readonly AppLocal<string?> returnReason = new();

    readonly ReactiveProperty<string> failure = new(Unreached);

    /// <summary>The text key that says why no room could be reached.</summary>
    public IReadOnlyReactiveProperty<string> FailureKey => failure;

    /// <summary>The heading over <see cref="FailureKey"/>: a game of another version has nothing lost to look for.</summary>
    public IObservable<string> TitleKey => IsOtherVersion.Select(static update => update ? ToUpdate : Lost);

    public IObservable<bool> IsOtherVersion => failure.Select(static key => key == OtherVersion);

    /// <summary>The text key that says why the last match sent the player back to the lobby, handed out once.</summary>
    public static string? TakeReturnReason()
    {
        var reason = returnReason.Value;
        returnReason.Value = null;
        return reason;
    }

    protected override void OnWake()
    {
        returnReason.Value = null;
        // A refused room sends the player to the lobby at once; the reason has to wait for it there.
        App.Network.JoinFailed.Subscribe(refusal => returnReason.Value = "back." + refusal).AddTo(this);
        App.Network.ConnectionFailed.Merge(App.Network.Disconnected)
            .Subscribe(cause => failure.Value = KeyFor(cause)).AddTo(this);
    }

    static string KeyFor(DisconnectCause cause) => cause switch
    {
        DisconnectCause.RelayFull => Full,
        // Checking the connection would not help: the game and the server have to be of one version.
        DisconnectCause.WrongProtocol => OtherVersion,
        _ => Unreached,
    };
}

namespace Ketra.Game.Profile;

/// <summary>The ways in which a backend call fails.</summary>
public enum PlayFabError
{
    NOT_AUTHENTICATED,
    ACCOUNT_NOT_LINKED,
    ACCOUNT_ALREADY_LINKED,
    LINKED_ACCOUNT_ALREADY_CLAIMED,
    ACCOUNT_NOT_FOUND,
    NICKNAME_NOT_AVAILABLE,
    PROFANE_DISPLAY_NAME,
    INSUFFICIENT_FUNDS,
    TIMEOUT,
    UNKNOWN,
}

/// <summary>A backend call that was refused or got no answer.</summary>
public sealed class PlayFabException(PlayFabError error, string errorName, string message) : Exception(message)
{
    public static readonly IReadOnlyDictionary<int, PlayFabError> ErrorCodeMapping = new Dictionary<int, PlayFabError>
    {
        [1074] = PlayFabError.NOT_AUTHENTICATED,
        [1014] = PlayFabError.ACCOUNT_NOT_LINKED,
        [1011] = PlayFabError.ACCOUNT_ALREADY_LINKED,
        [1012] = PlayFabError.LINKED_ACCOUNT_ALREADY_CLAIMED,
        [1001] = PlayFabError.ACCOUNT_NOT_FOUND,
        [1009] = PlayFabError.NICKNAME_NOT_AVAILABLE,
        [1234] = PlayFabError.PROFANE_DISPLAY_NAME,
        [1059] = PlayFabError.INSUFFICIENT_FUNDS,
    };

    public PlayFabException(int errorCode, string errorName, string message)
        : this(ErrorCodeMapping.TryGetValue(errorCode, out var kind) ? kind : PlayFabError.UNKNOWN, errorName, message)
    {
    }

    public PlayFabError error { get; } = error;
    public string errorName { get; } = errorName;

    /// <summary>The server's own sentence about the failure, "" when it sent none.</summary>
    public string serverMessage { get; init; } = "";

    /// <summary>Why no answer came, as the web transport says it; null when the server answered.</summary>
    public string? networkError { get; init; }

    public override string ToString() => $"{error}-{errorName}-{Message}";
}

/// <summary>The backend wants this client to load its data anew.</summary>
public sealed class RestartRequiredException(string message) : Exception(message);

/// <summary>This version of the game is too old for the server, or for the stored profile.</summary>
public sealed class VersionMismatchException(string message) : Exception(message);

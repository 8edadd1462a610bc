using System.Globalization;
using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

/// <summary>The client of the backend. Each call is a stream of one reply, sent anew for every subscriber.</summary>
public sealed partial class PlayFabClient(Application app, GameSettings gameSettings, Encryptor encryptor)
{
    public const int DEFAULT_TIMEOUT_S = 16;

    /// <summary>The server's refusal of too many logins from one address; its sentence is shown to the player.</summary>
    public const string TOO_MANY_REQUESTS = "TooManyRequests";

    string? sessionTicket;

    public ReactiveProperty<bool> ConnectivityError { get; } = ReactiveProperty<bool>.WithoutValue();
    public ReactiveProperty<string> LoggedOnPlayerId { get; } = ReactiveProperty<string>.WithoutValue();

    /// <summary>Whether this device may write the cloud copy; without a value until it has claimed the session.</summary>
    public ReactiveProperty<bool> IsSessionOwner { get; } = ReactiveProperty<bool>.WithoutValue();

    /// <summary>Becomes true once start-up has merged the cloud copy and the local profile.</summary>
    public ReactiveProperty<bool> Initialized { get; } = ReactiveProperty<bool>.WithoutValue();

    public string LinkedFacebookId { get; private set; } = "";

    public static DateTime StringToDateTime(string sortableDate) =>
        DateTimeOffset.Parse(sortableDate, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).UtcDateTime;

    /// <summary>Gives the reply's data. When the session has expired it logs in again and tries once more.</summary>
    public IObservable<JSONNode> PostJson(
        string uri, JSONNode body, int timeoutSeconds = DEFAULT_TIMEOUT_S, string? overrideSessionTicket = null)
    {
        var attempt = PostJsonNoRetry(uri, body, timeoutSeconds, overrideSessionTicket);
        return attempt.SelectMany(first =>
        {
            if (first.IsSuccess)
                return Observable.Return(ResponseToJSON(first));
            var failure = GetException(first, uri);
            // A login that is answered this way would otherwise repeat itself without end.
            if (failure.error != PlayFabError.NOT_AUTHENTICATED || uri.StartsWith("Login", StringComparison.Ordinal))
                throw failure;
            return LogInAgain().SelectMany(attempt)
                .Select(second => second.IsSuccess ? ResponseToJSON(second) : throw failure);
        });
    }

    public JSONNode ResponseToJSON(WebResponse reply)
    {
        var data = JSONNode.Parse(reply.Body).section("data");
        try
        {
            var date = reply.Headers.First(header => header.Key.Equals("date", StringComparison.OrdinalIgnoreCase));
            data.Set("Timestamp", StringToDateTime(date.Value).Ticks);
        }
        catch (Exception failure) when (failure is InvalidOperationException or FormatException)
        {
            app.Log.Error("Could not get response timestamp: " + failure.Message);
        }
        return data;
    }

    public PlayFabException GetException(WebResponse failed, string uri)
    {
        var exception = ReadFailure(failed, uri);
        if (gameSettings.DebugBuild)
            app.Log.Warning($"{failed.Body}/{failed}/{exception.Message}");
        return exception;
    }

    public PlayFabException GetException(string uri, string errorName, string errorMessage, int errorCode) =>
        new(errorCode, errorName, $"{LoggedOnPlayerId}_{uri}_{errorCode}_{errorName}_{errorMessage}");

    PlayFabException ReadFailure(WebResponse failed, string uri)
    {
        if (failed.NetworkError is { } reason)
        {
            var unanswered = GetException(uri, reason, "", 0);
            return new(unanswered.error, reason, unanswered.Message) { networkError = reason };
        }

        var reply = JSONNode.Parse(failed.Body);
        var code = reply.asInt("errorCode", () => 0);
        var name = reply.asText("error", () => "");
        var message = reply.asText("errorMessage", () => "");
        var failure = GetException(uri, name, $"{message}_{LoggedOnPlayerId}_{uri}_{code}_{name}", code);
        return new(failure.error, name, failure.Message) { serverMessage = message };
    }

    IObservable<WebResponse> PostJsonNoRetry(string uri, JSONNode body, int timeoutSeconds, string? overrideSessionTicket) =>
        Observable.Defer(() =>
        {
            Dictionary<string, string> headers = new() { ["Content-Type"] = "application/json" };
            if ((overrideSessionTicket ?? sessionTicket) is { } ticket)
                headers["X-Authentication"] = ticket;
            var timeout = TimeSpan.FromSeconds(timeoutSeconds);
            return app.Web.Send(
                new(gameSettings.PlayFabUrl + uri, body.ToString()) { Headers = headers, Timeout = timeout });
        })
        .Select(response => response.IsTimeout
            ? throw new PlayFabException(PlayFabError.TIMEOUT, "", "") { networkError = response.NetworkError }
            : response);
}

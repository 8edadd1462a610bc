using System.Runtime.InteropServices;
using Ketra.Game.Foundation;
using Ketra.Rooms;

namespace Ketra.Game.Profile;

// Logins, and what their replies say about the account.
public sealed partial class PlayFabClient
{
    public const int MINIMUM_NAME_LENGTH = DisplayNames.Shortest;
    public const int MAXIMUM_NAME_LENGTH = DisplayNames.Longest;

    /// <summary>The custom id that opened the session; null when the device id did.</summary>
    string? sessionCustomId;

    /// <summary>Whether this run has begun a login yet.</summary>
    bool hasLoggedIn;

    public static void AssertVersion(IEnumerable<JSONNode> statsJsonObjs)
    {
        var stored = GetStatisticsValue(statsJsonObjs, "SaveFileVersion");
        if (stored > GameSettings.SAVE_FILE_VERSION)
            throw new VersionMismatchException($"Too old player data: {GameSettings.SAVE_FILE_VERSION}/{stored}");
    }

    public static int GetStatisticsValue(IEnumerable<JSONNode> statistics, string name) =>
        statistics.FirstOrDefault(entry => entry.asText("StatisticName", () => "") == name)?.asInt("Value", () => 0) ?? 0;

    public string GetSystemUniqueIdentifier() => app.Device.Id;

    public IObservable<JSONNode> LoginAndGetInfo()
    {
        (sessionCustomId, hasLoggedIn) = (null, true);
        return LoginAndGetInfo(
            NewLoginRequest().Add("AndroidDeviceId", GetSystemUniqueIdentifier()).Add("AndroidDevice", app.Device.Model),
            "LoginWithAndroidDeviceID");
    }

    public IObservable<JSONNode> LoginWithCustomIdAndGetInfo(string customId)
    {
        (sessionCustomId, hasLoggedIn) = (customId, true);
        return LoginAndGetInfo(NewLoginRequest().Add("CustomId", customId), "LoginWithCustomID");
    }

    /// <summary>Opens the session of a login's reply.</summary>
    public void PostLoginHandler(JSONNode loginResponse)
    {
        sessionTicket = loginResponse.asText("SessionTicket", () => "");
        LoggedOnPlayerId.Value = loginResponse.asText("PlayFabId", () => app.Random.NextGuid().ToString());
        LinkedFacebookId = new PlayFabAccountIds(loginResponse).FacebookId;
    }

    /// <summary>Sends nothing for a name that is too short, and cuts one that is too long.</summary>
    public IObservable<JSONNode> UpdateUserDisplayName(string? name, string? overrideSessionTicket = null) =>
        name is not { Length: >= MINIMUM_NAME_LENGTH }
            ? Observable.Return(JSONNode.Object())
            : PostJson(
                "UpdateUserTitleDisplayName",
                JSONNode.Object().Add("DisplayName", name[..Math.Min(name.Length, MAXIMUM_NAME_LENGTH)]),
                DEFAULT_TIMEOUT_S,
                overrideSessionTicket);

    static JSONNode NewLoginRequest() => JSONNode.Object().Add("OS", RuntimeInformation.OSDescription);

    JSONNode WithLoginKeys(JSONNode request, bool createAccount) => request
        .Add("TitleId", gameSettings.PlayFabTitleId)
        .Add("CreateAccount", createAccount)
        .Add("InfoRequestParameters", JSONNode.Object()
            .Add("GetTitleData", true)
            .Add("GetUserAccountInfo", true)
            .Add("GetUserData", true)
            .Add("GetPlayerStatistics", true));

    IObservable<JSONNode> LoginAndGetInfo(JSONNode loginRequest, string loginEndpoint) =>
        PostJson(loginEndpoint, WithLoginKeys(loginRequest, createAccount: true)).Do(reply =>
        {
            var info = reply.section("InfoResultPayload");
            playFabUserDataVersion = info.asInt("UserDataVersion", () => 0);
            AssertVersion(info.asJSONObject("PlayerStatistics", JSONKind.ARRAY).Items);
        });

    IObservable<JSONNode> LogInAgain()
    {
        var expired = sessionTicket;
        // A save that is sent before start-up has logged in belongs to the account that start-up is going to open.
        var customId = hasLoggedIn ? sessionCustomId : new CustomLoginFile(app, encryptor).CustomId();
        var login = customId is null ? LoginAndGetInfo() : LoginWithCustomIdAndGetInfo(customId);
        return login.Do(reply =>
        {
            // A session that was opened meanwhile stands: it may be another account's.
            if (sessionTicket == expired)
                PostLoginHandler(reply);
        });
    }
}

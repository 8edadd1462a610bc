/*
 * Reads and writes the player's cloud data and tracks whether this device may write it.
 * ClaimSession stores this device's id as the owner, and UpdatePlayerData saves through a cloud
 * script. Both note the data version in the reply, which a later save sends back. Script replies
 * pass through FunctionResult, which turns reported errors into exceptions and withdraws
 * IsSessionOwner when the script denies ownership.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

// The player's data in the cloud, and the right to write it.
public sealed partial class PlayFabClient
{
    public const string NOT_SESSION_OWNER = "NotSessionOwner";

    static readonly TimeSpan ScriptRetryDelay = TimeSpan.FromSeconds(1);

    /// <summary>The version that the backend reported last.</summary>
    int playFabUserDataVersion;

    /// <summary>Makes this device the only one that may write the cloud copy; true when that worked.</summary>
    public IObservable<bool> ClaimSession(string? overrideSessionTicket = null)
    {
        var body = JSONNode.Object()
            .Add("Data", JSONNode.Object().Add("SessionOwnerDeviceId", GetSystemUniqueIdentifier()))
            .Add("Permission", "Private");
        // The version is noted before Select reads it, so a reply without a version counts as a
        // failed claim.
        return PostJson("UpdateUserData", body, DEFAULT_TIMEOUT_S, overrideSessionTicket)
            .Do(NoteDataVersion)
            .Select(_ => IsSessionOwner.Value = playFabUserDataVersion > 0);
    }

    /// <summary>Gives the function's result. A call that the backend fails is sent once more, a second later.</summary>
    public IObservable<JSONNode> ExecuteCloudScript(
        string functionName, JSONNode? parameters, string? overrideSessionTicket = null)
    {
        var body = JSONNode.Object()
            .Add("FunctionName", functionName)
            .Add("GeneratePlayStreamEvent", true)
            .AddIf(parameters is not null, "FunctionParameter", parameters!);
        // The retry stands after FunctionResult, so it also covers a PlayFabException raised from
        // the reply's content. RestartRequiredException is another type and reaches the subscriber
        // at once.
        return PostJson("ExecuteCloudScript", body, DEFAULT_TIMEOUT_S, overrideSessionTicket)
            .Select(reply => FunctionResult(reply, $"{gameSettings.PlayFabUrl}ExecuteCloudScript/{functionName}"))
            .RetryAfterDelay<JSONNode, PlayFabException>(ScriptRetryDelay, 1);
    }

    public IObservable<JSONNode> UpdatePlayerData(
        IReadOnlyDictionary<string, JSONNode> playerData,
        IReadOnlyDictionary<string, int> stats,
        string encodedAvatarString,
        long saveFileVersion,
        bool copyAccount,
        string? overrideSessionTicket = null)
    {
        // The parameters are built at the call, not at the subscription, so a retry repeats the
        // same CurrentDataVersion even if another reply has changed the field meanwhile.
        var parameters = JSONNode.Object();
        foreach (var (key, json) in playerData)
        {
            if (gameSettings.DebugBuild)
                app.Log.Info($"SAVING: {key} = {json}");
            // Each value travels as a string of JSON text, not as a nested node.
            parameters.Add(key, json.ToString());
        }
        parameters
            .AddIf(stats.Count > 0, "Stats", stats.Aggregate(JSONNode.Object(), (all, stat) => all.Add(stat.Key, stat.Value)))
            .Add("SaveFileVersion", saveFileVersion)
            .Add("DeviceId", GetSystemUniqueIdentifier())
            // Version 0 tells the backend that this profile has not been compared with the stored one yet.
            .Add("CurrentDataVersion", Initialized.Value ? playFabUserDataVersion : 0)
            .Add("EncodedAvatar", encodedAvatarString)
            .Add("CopyAccount", copyAccount);
        return ExecuteCloudScript("updatePlayer", parameters, overrideSessionTicket).Do(NoteDataVersion);
    }

    public IObservable<JSONNode> GetUserData(IReadOnlyCollection<string> keys, string? playFabId = null) =>
        PostJson("GetUserData", JSONNode.Object()
                .AddIf(keys.Count > 0, "Keys", PlayerDataLoader.CollectionToJSON(keys))
                .AddIf(playFabId is not null, "PlayFabId", playFabId))
            .Select(reply => reply.section("Data"));

    public IObservable<DateTime> GetTime() =>
        PostJson("GetTime", JSONNode.Object()).Select(reply => StringToDateTime(
            reply["Time"]?.Text ?? throw new InvalidOperationException("Did not receive time from server")));

    void NoteDataVersion(JSONNode reply) => playFabUserDataVersion = reply.asInt("DataVersion", () => 0);

    JSONNode FunctionResult(JSONNode reply, string address)
    {
        // An error here is the script's own crash, while one inside FunctionResult is an answer
        // that the script returned.
        if (reply["Error"] is { } crash)
            throw GetException(address, crash.ToString(), "", 0);

        var result = reply.section("FunctionResult");
        if (result.HasField("Error"))
        {
            var name = result.asText("Error", () => "Error");
            // The notification is forced, so subscribers hear of a refusal even when the value was
            // already false.
            if (name == NOT_SESSION_OWNER)
                IsSessionOwner.SetValueAndForceNotify(false);
            throw GetException(address, name, "", 0);
        }
        // Throwing here also keeps a save's reply from NoteDataVersion, so the version stays as it
        // was.
        return result.asBool("RestartRequired", () => false) ? throw new RestartRequiredException("") : result;
    }
}

using System.Security.Cryptography;
using System.Text;
using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

/// <summary>
/// Follows every local save with one to the cloud, and settles at start-up which of the two copies holds.
/// </summary>
public sealed class PlayFabSaveLoad(
    Application app,
    Encryptor encryptor,
    PlayerDataLoader playerDataLoader,
    TimeService timeService,
    PlayFabClient playFabClient,
    [Inject(Id = ProjectContext.RootId)] SceneObject root) : SaveLoad(encryptor, playerDataLoader, timeService)
{
    readonly PlayerDataLoader loader = playerDataLoader;
    readonly TimeService clock = timeService;
    readonly Signal<Unit> merges = new();

    bool isDiscarding;

    /// <summary>How the latest cloud save ended; without a value until one has.</summary>
    public ReactiveProperty<bool> LastOperationSuccessful { get; } = ReactiveProperty<bool>.WithoutValue();

    public ReactiveProperty<bool> saveInProgress { get; } = new();

    bool IsMerged => playFabClient.Initialized.Value;

    /// <summary>Ignores saves until the next merge, while the profile in memory is one that has been replaced.</summary>
    public void DiscardSavesUntilMerge() => isDiscarding = true;

    public override void Save(BaseData profile, string reason)
    {
        if (isDiscarding)
            return;
        base.Save(profile, reason);
        saveInProgress.Value = true;

        // Before the merge the backend rightly refuses a stale or newly made profile. That is no failure to act on,
        // and once the merge has come such a save is neither retried nor heard.
        var isEarly = !IsMerged;
        Upload(profile)
            .TakeUntil(merges)
            .TakeUntilDestroy(root)
            .Finally(() => saveInProgress.Value = false)
            .Subscribe(
                result =>
                {
                    ((PlayerData)profile).PlayFabUserDataVersion.Value = result.asLong("DataVersion", () => 0);
                    LastOperationSuccessful.SetValueAndForceNotify(true);
                },
                failure =>
                {
                    this.debug($"The cloud did not take the save \"{reason}\": {failure.GetType().Name} {failure.Message}");
                    if (!isEarly)
                        LastOperationSuccessful.SetValueAndForceNotify(false);
                });
    }

    public IObservable<JSONNode> SaveToCloud(BaseData profile)
    {
        Stamp(profile);
        return Upload(profile);
    }

    public IObservable<JSONNode> CopyToCloud(BaseData profile, string targetPlayerId, string targetSessionTicket)
    {
        profile.playerId = targetPlayerId;
        Stamp(profile);
        return playFabClient.ClaimSession(targetSessionTicket)
            .SelectMany(_ => Upload(profile, copyAccount: true, targetSessionTicket));
    }

    /// <summary>
    /// Lays the login's cloud copy over the profile, unless there is none or the profile has grown out of it.
    /// </summary>
    public void PopulatePlayerData(PlayerData profile, JSONNode userData)
    {
        isDiscarding = false;
        merges.OnNext(Unit.Default);
        var stored = userData.section(PlayerDataLoader.CloudKey);
        if (ParseProfile(stored.asText("Value", () => "")) is { } copy && !HasOutgrown(profile, copy, userData))
        {
            // The copy's own dirty mark would set off a second, needless save after the merge.
            copy.Set("PlayFabUserDataVersion", profile.PlayFabUserDataVersion.Value);
            loader.fillBaseData(copy, profile);
            profile.LastSaved = stored.asCustom(
                "LastUpdated", time => PlayFabClient.StringToDateTime(time.Text).Ticks, () => profile.LastSaved);
        }
        profile.playerId = playFabClient.LoggedOnPlayerId.Value;
    }

    /// <summary>
    /// The stamp marks the end of play, so it stands while starting up and when quitting from the background.
    /// </summary>
    protected override void Stamp(BaseData profile)
    {
        var isPlaying = IsMerged && !(app.IsPaused && app.IsQuitting);
        if (isPlaying || profile.LastSaved == 0)
            base.Stamp(profile);
    }

    bool HasOutgrown(PlayerData profile, JSONNode copy, JSONNode userData)
    {
        if (copy.asText("OriginatorId", () => "") != profile.originatorId)
            return false;
        var furtherMatches = profile.LifetimeMatches.Value - copy.asInt("LifetimeMatches", () => 0);
        var isLater = furtherMatches >= 0 && profile.LastSaved >= copy.asLong("LastSaved", () => 0);

        // Between two saves of this device, the matches still tell the order after its clock was set back.
        if (IsThisDevice(userData.section(PlayerDataLoader.CloudKey).asText("WrittenBy", () => "")))
            return isLater || furtherMatches > 0;

        // Another device's copy wins, unless this one has taken it over already and only failed to send it back.
        return isLater && IsThisDevice(userData.section("SessionOwnerDeviceId").asText("Value", () => ""));
    }

    bool IsThisDevice(string idHash) =>
        idHash == Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(app.Device.Id)));

    IObservable<JSONNode> Upload(BaseData profile, bool copyAccount = false, string? ticket = null) =>
        playFabClient.UpdatePlayerData(
            loader.getGroupedJson(profile),
            PlayerDataLoader.GetStatistics((PlayerData)profile, clock),
            encodedAvatarString: "",
            GameSettings.SAVE_FILE_VERSION,
            copyAccount,
            ticket);
}

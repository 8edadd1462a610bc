using Ketra.Game.Bots;
using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

/// <summary>
/// After the login, claims the account for this device and brings the profile and its cloud copy together.
/// </summary>
public sealed class PlayerDataInitializer(
    PlayerData player, PlayFabSaveLoad saveLoad, PlayFabClient playFabClient, TimeService timeService, GameSettings settings)
{
    public static string version() => Application.Version;

    public void OverrideSettings(JSONNode overrideSettings) =>
        GameSettings.JSONToSettings(settings, overrideSettings, settings);

    /// <summary>Gives whether the claim worked.</summary>
    public IObservable<bool> InitPlayerDataAndClaimSession(JSONNode infoResultPayload) =>
        DottedVersion.IsLower(version(), settings.MinimumSupportedVersion)
            ? Observable.Throw<bool>(
                new VersionMismatchException($"CURRENT: {version()}, MINIMUM: {settings.MinimumSupportedVersion}"))
            : playFabClient.ClaimSession().Do(_ => Merge(infoResultPayload));

    void Merge(JSONNode info)
    {
        if (player.InstallTime == 0)
            player.LastSessionStart.Value = player.InstallTime = timeService.NowTicks();

        saveLoad.PopulatePlayerData(player, info.section("UserData"));
        player.PlayFabUserDataVersion.Value = info.asLong("UserDataVersion", () => 0);

        var displayName = info.section("AccountInfo", "TitleInfo").asText("DisplayName", () => "");
        player.PlayerAlias.Value = displayName == "" ? NameAccount() : displayName;

        // This may start a session, which must still find the time of the last save before the break.
        playFabClient.Initialized.Value = true;

        // Whichever copy held, the other one is behind now.
        saveLoad.Save(player, player.LastSavedBy);
    }

    /// <summary>A player who comes from another server brings a name along.</summary>
    string NameAccount()
    {
        var name = player.PlayerAlias.Value is { Length: >= PlayFabClient.MINIMUM_NAME_LENGTH } known
            ? known
            : NickNameGenerator.GetRandomNickName();
        playFabClient.UpdateUserDisplayName(name).Subscribe(_ => { }, _ => { });
        return name;
    }
}

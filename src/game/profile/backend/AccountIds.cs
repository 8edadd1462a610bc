using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

// These are plain structs because a record would print the credentials that they hold.

/// <summary>The ids that a login's reply lists for its account; each is empty when it is missing.</summary>
public readonly struct PlayFabAccountIds(JSONNode loginResponse)
{
    readonly JSONNode account = loginResponse.section("InfoResultPayload", "AccountInfo");

    public string PlayFabId => account.asText("PlayFabId", () => "");
    public string FacebookId => Linked("FacebookInfo", "FacebookId");
    public string AndroidDeviceId => Linked("AndroidDeviceInfo", "AndroidDeviceId");
    public string IosDeviceId => Linked("IosDeviceInfo", "IosDeviceId");
    public string CustomId => Linked("CustomIdInfo", "CustomId");

    string Linked(string section, string key) => account.section(section).asText(key, () => "");
}

/// <summary>The social networks that an account can be linked to.</summary>
public enum SocialPlatform { NONE, FACEBOOK }

/// <summary>A player's identity on a social network.</summary>
public readonly struct SocialPlatformAccountId(SocialPlatform platform, string id, string token, string linkedPlayFabId)
{
    public SocialPlatform platform { get; } = platform;
    public string id { get; } = id;
    public string token { get; } = token;
    public string linkedPlayFabId { get; } = linkedPlayFabId;
    public Dictionary<string, string> attributes { get; } = [];

    public static SocialPlatformAccountId None() => new(SocialPlatform.NONE, "", "", "");
}

/*
 * Builds the requests that attach a device, a custom id or a Facebook account to a player account,
 * log in through Facebook, and match Facebook ids to player ids. The requests go out through
 * PostJson, so they wait for a subscriber and deliver failures through the stream. Nothing here
 * stores the ticket of a reply: a login opens the client's session only once its reply is handed
 * to PostLoginHandler.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

// Further ways into one account: other devices, custom ids and social networks.
public sealed partial class PlayFabClient
{
    const int LinkDeviceTimeoutSeconds = 10;

    /// <summary>Links this device to the account of another login's reply.</summary>
    public IObservable<JSONNode> LinkDevice(JSONNode session) =>
        PostJson(
            "LinkAndroidDeviceID",
            JSONNode.Object().Add("ForceLink", true).Add("AndroidDeviceId", GetSystemUniqueIdentifier()),
            LinkDeviceTimeoutSeconds,
            session.asText("SessionTicket", () => ""));

    /// <summary>
    /// A null ticket means the session that is open when the request is sent.
    /// </summary>
    public IObservable<JSONNode> LinkCustomId(string customId, bool forceLink, string? ticket) =>
        PostJson(
            "LinkCustomID", JSONNode.Object().Add("CustomId", customId).Add("ForceLink", forceLink),
            DEFAULT_TIMEOUT_S, ticket);

    /// <summary>
    /// Another platform fails inside the stream, not at the call, so the subscriber has to handle
    /// the error.
    /// </summary>
    public IObservable<JSONNode> LinkSocialAccount(SocialPlatformAccountId account, bool forceLink) =>
        account.platform == SocialPlatform.FACEBOOK
            ? PostJson("LinkFacebookAccount", JSONNode.Object().Add("AccessToken", account.token).Add("ForceLink", forceLink))
            : Observable.Throw<JSONNode>(new NotSupportedException("Unsupported platform: " + account.platform));

    public IObservable<JSONNode> LoginWithFacebook(string accessToken, bool createAccount) =>
        PostJson("LoginWithFacebook", WithLoginKeys(JSONNode.Object(), createAccount).Add("AccessToken", accessToken));

    /// <summary>
    /// Unlike linking, another platform yields an empty object here, so a reply alone does not
    /// prove that there is a session.
    /// </summary>
    public IObservable<JSONNode> LoginWithSocialAccount(SocialPlatformAccountId account) =>
        account.platform == SocialPlatform.FACEBOOK
            ? LoginWithFacebook(account.token, createAccount: false)
            : Observable.Return(JSONNode.Object());

    /// <summary>
    /// Keys are player ids and values Facebook ids; an entry that lacks either is skipped.
    /// </summary>
    public IObservable<Dictionary<string, string>> GetPlayFabToFacebookIdMapping(IReadOnlyCollection<string> socialIds)
    {
        if (socialIds.Count == 0)
            return Observable.Return(new Dictionary<string, string>());
        var body = JSONNode.Object().Add("FacebookIDs", PlayerDataLoader.CollectionToJSON(socialIds));
        return PostJson("GetPlayFabIDsFromFacebookIDs", body).Select(reply =>
        {
            Dictionary<string, string> mapping = [];
            foreach (var entry in reply.asJSONObject("Data", JSONKind.ARRAY).Items)
            {
                if (entry["PlayFabId"] is { } player && entry["FacebookId"] is { } social)
                    mapping[player.Text] = social.Text;
            }
            return mapping;
        });
    }
}

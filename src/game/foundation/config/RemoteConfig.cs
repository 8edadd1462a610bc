namespace Ketra.Game.Foundation;

/// <summary>Fetches the server's configuration messages, and holds them back until they are activated.</summary>
public sealed class RemoteConfig(Application app)
{
    JSONNode active = JSONNode.Object();
    JSONNode? fetched;
    TimeSpan fetchedAt;

    /// <summary>Makes every fetch ask the server, however fresh the last answer is.</summary>
    public bool DeveloperMode { get; set; }

    public IReadOnlyList<string> Keys => active.Keys;

    /// <summary>Says once whether the fetch succeeded. An answer younger than the expiry is used again.</summary>
    public IObservable<bool> Fetch(TimeSpan cacheExpiry) => Observable.Defer(() =>
        !DeveloperMode && fetched is not null && app.Clock.Elapsed - fetchedAt < cacheExpiry
            ? Observable.Return(true)
            : app.Web.Send(new WebRequest(app.Host.ServerUrl + "/config")).Select(Accept));

    public void ActivateFetched() => active = fetched ?? active;

    /// <summary>The empty text for a key without a value.</summary>
    public string GetString(string key) => active.asText(key, () => "");

    bool Accept(WebResponse response)
    {
        if (!response.IsSuccess || JSONNode.Parse(response.Body) is not { Kind: JSONKind.OBJECT } messages)
        {
            this.debug($"No usable remote configuration: {response}");
            return false;
        }
        (fetched, fetchedAt) = (messages, app.Clock.Elapsed);
        return true;
    }
}

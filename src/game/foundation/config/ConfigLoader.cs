namespace Ketra.Game.Foundation;

/// <summary>Turns the fetched configuration messages into tables and settings for the configuration store.</summary>
public sealed class ConfigLoader(StringCache configCache, RemoteConfig remote)
{
    /// <summary>The (key, text) pairs of the last fetch, in the order in which they are to be cached.</summary>
    public List<KeyValuePair<string, string>> parseConfigsFromRemote()
    {
        remote.ActivateFetched();
        var nonEmpty = remote.Keys.Where(key => remote.GetString(key) != "");
        this.debug($"Remote configuration keys: {remote.Keys.Count}, nonEmpty: {string.Join(',', nonEmpty)}");
        return pairs([.. remote.Keys.Select(key => JSONNode.Parse(remote.GetString(key)))]);
    }

    /// <summary>The same for one document that lists its messages under "content".</summary>
    public List<KeyValuePair<string, string>> parseConfig(string content) =>
        pairs(JSONNode.Parse(content).asJSONObject("content", JSONKind.ARRAY).Items);

    public IObservable<string> configMessagesHARDCODED() => Observable.Return("""
        {"content":[{"Config":{"sample":"Id\tName\n1\tOne"}},{"Settings":{"AutoStartTime":10}}]}
        """);

    public void cache(KeyValuePair<string, string> kv)
    {
        configCache.Cache(kv.Key, kv.Value);
        Application.Current.Log.Info("Cached config: " + kv.Key);
    }

    /// <summary>The tables of one "Config" object; of their escapes only tabs and line feeds are decoded.</summary>
    public static Dictionary<string, string> parseConfigs(JSONNode j)
    {
        var tables = new Dictionary<string, string>();
        foreach (var name in j.Keys)
        {
            var text = j.asCustom<string?>(
                name, table => table.RawText.Replace("\\t", "\t").Replace("\\n", "\n"), () => null);
            if (text is not null)
                tables.TryAdd(TSVParser.KeyPrefix + name, text);
        }
        return tables;
    }

    List<KeyValuePair<string, string>> pairs(IReadOnlyList<JSONNode> messages) =>
        [.. configs(messages), .. gameSettings(messages)];

    static IEnumerable<KeyValuePair<string, string>> configs(IEnumerable<JSONNode> messages) =>
        messages.SelectMany(message => message.asCustom("Config", parseConfigs, () => []));

    static IEnumerable<KeyValuePair<string, string>> gameSettings(IEnumerable<JSONNode> messages)
    {
        // Last to first, so that the first message to set a value wins.
        var merged = JSONNode.Object();
        foreach (var settings in messages.Select(message => message[GameSettingsFactory.Key]).OfType<JSONNode>().Reverse())
            merged.Merge(settings);
        return merged.Count == 0 ? [] : [new(GameSettingsFactory.Key, merged.ToString())];
    }
}

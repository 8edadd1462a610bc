using System.Text.Json.Nodes;

namespace Ketra.Game.Services;

/// <summary>Stands in for a hosted install-attribution service, and notes all that it is told except the key.</summary>
public sealed class AttributionRecorder(EventFile file)
{
    const string Service = "attribution";

    public void SetKey(string key) => file.Append(Service, "key_set", []);

    public void SetAppId(string id) => file.Append(Service, "app_id", new() { ["value"] = id });

    public void SetCustomerUserId(string id) => file.Append(Service, "user_id", new() { ["value"] = id });

    public void Start(string developerKey) => file.Append(Service, "start", []);

    public void TrackEvent(string name, Dictionary<string, string> values) => file.Append(Service, "event", new()
    {
        ["name"] = name,
        ["parameters"] = new JsonObject(values.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)entry.Value))),
    });
}

using System.Globalization;
using System.Text.Json.Nodes;

namespace Ketra.Game.Services;

/// <summary>A named value of an event: a double, a long or a string.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);

/// <summary>Stands in for a hosted analytics service, and only notes what it is told.</summary>
public sealed class AnalyticsRecorder(EventFile file)
{
    const string Service = "analytics";

    public void SetUserId(string id) => file.Append(Service, "user_id", new() { ["value"] = id });

    public void SetUserProperty(string name, string value) =>
        file.Append(Service, "user_property", new() { ["name"] = name, ["value"] = value });

    public void LogEvent(string name, AnalyticsParameter[] parameters) => file.Append(Service, "event", new()
    {
        ["name"] = name,
        ["parameters"] = new JsonObject(parameters.Select(p => KeyValuePair.Create(p.Name, ToJson(p.Value)))),
    });

    static JsonNode? ToJson(object value) => value switch
    {
        long integer => integer,
        double number => ToJson(number),
        _ => (string)value,
    };

    // A whole double keeps its point, or a reader would take it for an integer. JSON has no infinity.
    static JsonNode? ToJson(double number) =>
        !double.IsFinite(number) ? null
        : double.IsInteger(number) ? JsonNode.Parse(number.ToString("F1", CultureInfo.InvariantCulture))
        : number;
}

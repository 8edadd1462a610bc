using System.Text.Json.Nodes;
using Ketra.Game.Services;

namespace Ketra.Tests.Services;

/// <summary>Reads back what a client has written to its analytics file.</summary>
static class EventRecords
{
    extension(Client client)
    {
        public string EventPath => Path.Combine(client.DataFolder, EventFile.FileName);

        public List<JsonNode> Records() => [.. File.ReadLines(client.EventPath).Select(line => JsonNode.Parse(line)!)];

        /// <summary>
        /// The events' names in order, without those that the ad networks' loading causes at its own pace.
        /// </summary>
        public List<string> EventNames() =>
        [
            .. client.Records().Where(record => record.Text("type") == "event").Select(record => record.Text("name"))
                .Where(name => name is not ("Ad_Load" or "Ad_Status")),
        ];

        /// <summary>The parameters of each event of a name.</summary>
        public List<JsonObject> Events(string name) =>
            [.. client.Named(name).Select(record => record["parameters"]!.AsObject())];

        /// <summary>Every value that a user property has been given.</summary>
        public List<string> Property(string name) => [.. client.Named(name).Select(record => record.Text("value"))];

        IEnumerable<JsonNode> Named(string name) => client.Records().Where(record => record.Text("name") == name);
    }

    public static string Text(this JsonNode record, string key) => (string?)record[key] ?? "";

    /// <summary>The first parameters as they stand in the file, where quotes and points tell their kinds.</summary>
    public static string First(this JsonObject parameters, int count) =>
        string.Join(' ', parameters.Take(count).Select(p => $"{p.Key}={p.Value?.ToJsonString().Replace('"', '\'')}"));
}

using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ketra.Server;

namespace Ketra.Rig;

/// <summary>The real backend without a socket, on a world's clock and with its data in memory.</summary>
public sealed class VirtualServer(TimeProvider time, string configFolder) : IDisposable
{
    // The game decodes only tabs and line breaks in a remote table, so an ampersand must stay what it is.
    static readonly JsonSerializerOptions AsTyped = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    Backend? backend;

    Backend Backend => backend ??= Backend.InMemory(time, configFolder);

    public WebResponse Answer(WebRequest request)
    {
        var path = new Uri(request.Url).PathAndQuery;
        var reply = Backend.Handle(request.Method, path, request.Headers, Encoding.UTF8.GetBytes(request.Body ?? ""));
        return new WebResponse(reply.Status, reply.Body) { Headers = reply.Headers };
    }

    /// <inheritdoc cref="Backend.AutoStartTime"/>
    public double AutoStartTime() => Backend.AutoStartTime();

    /// <summary>Overrides a game setting for every client that starts from now on.</summary>
    public void SetSetting(string name, JsonNode value) => Publish("Settings", name, value);

    /// <summary>Replaces a table; a client that has read it already keeps the old one until its next launch.</summary>
    public void SetTable(string name, string text) => Publish("Config", name, text);

    /// <summary>Forgets every account, as if the players had moved to another server.</summary>
    public void Wipe() => Dispose();

    public void Dispose()
    {
        backend?.Dispose();
        backend = null;
    }

    void Publish(string section, string name, JsonNode value) => File.WriteAllText(
        Path.Combine(configFolder, $"{section}-{name.Replace('/', '-')}.json"),
        new JsonObject { [section] = new JsonObject { [name] = value } }.ToJsonString(AsTyped));
}

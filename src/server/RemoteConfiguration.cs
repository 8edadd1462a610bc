using System.Text.Json.Nodes;

namespace Ketra.Server;

/// <summary>The JSON files of one folder, read anew at every fetch so that an edit needs no restart.</summary>
internal sealed class RemoteConfiguration(string? directory)
{
    public JsonObject Read()
    {
        var values = new JsonObject();
        if (!Directory.Exists(directory))
            return values;
        var files = Directory.GetFiles(directory, "*.json");
        foreach (var file in files.OrderBy(Path.GetFileNameWithoutExtension, StringComparer.Ordinal))
            values[Path.GetFileNameWithoutExtension(file)] = File.ReadAllText(file);
        return values;
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ketra.Server;

/// <summary>The JSON files of one folder, read anew at every fetch so that an edit needs no restart.</summary>
internal sealed class RemoteConfiguration(string? directory, Action<string> log)
{
    // What was last said of each file, so that a fault is told once and again only when the file changes.
    readonly Dictionary<string, string> complaints = [];

    public JsonObject Read()
    {
        var values = new JsonObject();
        if (!Directory.Exists(directory))
            return values;
        var files = Directory.GetFiles(directory, "*.json");
        foreach (var file in files.OrderBy(Path.GetFileNameWithoutExtension, StringComparer.Ordinal))
        {
            // One file that cannot be read must not keep every player from the others.
            if (TryRead(file) is { } text)
                values[Path.GetFileNameWithoutExtension(file)] = text;
        }
        return values;
    }

    /// <summary>
    /// A number among the settings, from the first file that sets it, as the game takes the first; null when none does.
    /// </summary>
    public double? Setting(string name)
    {
        foreach (var (_, text) in Read())
        {
            try
            {
                if (JsonNode.Parse(text!.GetValue<string>())?["Settings"]?[name] is JsonValue value
                    && value.TryGetValue(out double number))
                    return number;
            }
            catch (Exception failure) when (failure is JsonException or InvalidOperationException)
            {
                // Said already by Read, and the game passes over such a file as well.
            }
        }
        return null;
    }

    string? TryRead(string file)
    {
        try
        {
            var text = File.ReadAllText(file);
            Complain(file, JsonFault(text) is { } fault ? $"{file} is not valid JSON, from {fault} on." : null);
            return text;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Complain(file, $"{file} is left out, as it cannot be read: {failure.Message}");
            return null;
        }
    }

    static string? JsonFault(string text)
    {
        try
        {
            using var _ = JsonDocument.Parse(text);
            return null;
        }
        catch (JsonException failure)
        {
            // The parser's own message quotes the text, line breaks and all.
            return $"line {failure.LineNumber + 1}, byte {failure.BytePositionInLine + 1}";
        }
    }

    void Complain(string file, string? complaint)
    {
        var heard = complaint is null ? null : $"{File.GetLastWriteTimeUtc(file).Ticks} {complaint}";
        lock (complaints)
        {
            if (heard is null)
                complaints.Remove(file);
            else if (complaints.GetValueOrDefault(file) != heard)
            {
                complaints[file] = heard;
                log(complaint!);
            }
        }
    }
}

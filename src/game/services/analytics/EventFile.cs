using System.Text;
using System.Text.Json.Nodes;
using Ketra.Game.Foundation;

namespace Ketra.Game.Services;

/// <summary>
/// Where analytics and attribution end up: a line of JSON for each record, in a file that keeps the newest.
/// </summary>
public sealed class EventFile(Application app)
{
    public const string FileName = "analytics.jsonl";
    public const int MaxBytes = 1 << 20;

    readonly string path = Path.Combine(app.DataFolder, FileName);
    bool isFailing;

    /// <summary>
    /// Stamps and stores a record. One that cannot be written is lost, with a warning for the first in a row.
    /// </summary>
    public void Append(string service, string type, JsonObject record)
    {
        record.Insert(0, "time", app.Clock.Now.UtcDateTime);
        record.Insert(1, "service", service);
        record.Insert(2, "type", type);
        try
        {
            Write(Encoding.UTF8.GetBytes(record.ToJsonString() + "\n"));
            isFailing = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!isFailing)
                app.Log.Warning($"Could not write {path}: {failure.Message}");
            isFailing = true;
        }
    }

    void Write(byte[] line)
    {
        if (line.Length > MaxBytes / 2)
            throw new IOException("The record is too long.");
        if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > MaxBytes)
            DropOlderHalf();
        File.AppendAllBytes(path, line);
    }

    void DropOlderHalf()
    {
        var newer = File.ReadAllBytes(path).AsSpan(^(MaxBytes / 2)..);
        AtomicFile.WriteAllText(path, Encoding.UTF8.GetString(newer[(newer.IndexOf((byte)'\n') + 1)..]));
    }
}

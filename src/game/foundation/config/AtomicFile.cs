using System.Text;

namespace Ketra.Game.Foundation;

/// <summary>Writes files so that a crash or a full disk leaves the old content whole.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text)
    {
        var draft = path + ".draft";
        try
        {
            using (var file = File.Create(draft))
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }
}

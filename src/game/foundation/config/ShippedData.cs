using System.Text;

namespace Ketra.Game.Foundation;

/// <summary>The signed defaults compiled in from the data folder; a file's key is its path without the extension.</summary>
public static class ShippedData
{
    const string Prefix = "data/";

    static readonly Dictionary<string, string> ResourceNames = typeof(ShippedData).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal))
        .ToDictionary(name => name[Prefix.Length..].Replace('\\', '/'), StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Keys => ResourceNames.Keys;

    /// <summary>The text with its signature line, or null when nothing ships under that key.</summary>
    public static string? Load(string key)
    {
        if (!ResourceNames.TryGetValue(key, out var name))
            return null;
        using var reader = new StreamReader(typeof(ShippedData).Assembly.GetManifestResourceStream(name)!, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}

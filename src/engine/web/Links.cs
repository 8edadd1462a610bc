namespace Ketra.Engine;

/// <summary>Judges addresses that come from outside, since the system's opener would just as well run a file.</summary>
public static class Links
{
    /// <summary>True for web, store and mail addresses.</summary>
    public static bool IsSafe(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var link)
        && link.Scheme is "https" or "http" or "market" or "itms-apps" or "mailto";
}

namespace Ketra.Engine;

/// <summary>Opens addresses with care: they can come from a server, and the system's opener also runs files.</summary>
public static class Links
{
    /// <summary>True for web, store and mail addresses.</summary>
    public static bool IsSafe(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var link)
        && link.Scheme is "https" or "http" or "market" or "itms-apps" or "mailto";

    /// <summary>Hands a safe address to the device. A refusal or a failure is logged.</summary>
    public static void Open(string url)
    {
        var app = Application.Current;
        if (!IsSafe(url))
            app.Log.Warning("Not a web, store or mail address, so not opened: " + url);
        else if (!app.Device.OpenUrl(url))
            app.Log.Warning("Could not open " + url);
    }
}

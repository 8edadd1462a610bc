namespace Ketra.Engine;

/// <summary>Opens addresses with care: they can come from a server, and the system's opener also runs files.</summary>
public static class Links
{
    static readonly AppLocal<Signal<string>> unopened = new(_ => new());

    /// <summary>The safe addresses that the device had no program for, so that the player can be given them.</summary>
    public static IObservable<string> Unopened => unopened.Value;

    /// <summary>True for web, store and mail addresses.</summary>
    public static bool IsSafe(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var link)
        && link.Scheme is "https" or "http" or "market" or "itms-apps" or "mailto";

    /// <summary>Hands a safe address to the device. A refusal or a failure is logged.</summary>
    public static void Open(string url)
    {
        var app = Application.Current;
        if (!IsSafe(url))
        {
            app.Log.Warning("Not a web, store or mail address, so not opened: " + url);
        }
        else if (!app.Device.OpenUrl(url))
        {
            app.Log.Warning("Could not open " + url);
            unopened.Of(app).OnNext(url);
        }
    }
}

using System.Globalization;

namespace Ketra.Game.Foundation;

/// <summary>The game's logger: each line carries the local time and the object that wrote it.</summary>
public static class Debuggable
{
    public static void debug(this object context, string line) => Write(context, line, traced: false);

    public static void debug(this object context, string line, Exception? e) => context.debug($"{line}. Exception: {e}");

    /// <summary>A line that stands out and shows the frame number, for temporary tracing.</summary>
    public static void debugTMP(this object context, string line) => Write(context, line, traced: true);

    /// <summary>The names from the root of the tree down to an object, joined by dots.</summary>
    public static string path(this SceneObject go, string leaf = "")
    {
        var tail = leaf == "" ? go.Name : $"{go.Name}.{leaf}";
        return go.Parent?.path(tail) ?? tail;
    }

    static void Write(object context, string line, bool traced)
    {
        if (!Application.TryGetCurrent(out var app))
            return;
        var mark = traced ? $"{app.Time.Frame} {new string('-', 40)} " : "";
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{mark}{app.Clock.Now:dd.MM HH:mm:ss.fff} {context.GetType().Name} ({context.GetHashCode()}): {line}");
        if (traced)
            app.Log.Trace(text);
        else
            app.Log.Info(text);
    }
}

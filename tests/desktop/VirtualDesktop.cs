using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Ketra.Tests.Desktop;

/// <summary>An X server with a window manager, on which the real program runs; all it started ends with it.</summary>
public sealed class VirtualDesktop : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60), PollInterval = TimeSpan.FromMilliseconds(50);

    readonly Stack<Process> started = [];
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ketra-desktop-");
    string? display;

    public string DataFolder => Path.Combine(folder.FullName, "data");

    /// <summary>Where the games started from now on look for OpenGL drivers; null is the usual place.</summary>
    public string? DriverFolder { get; set; }

    /// <summary>Environment variables for the programs started from now on, over those that the desktop sets.</summary>
    public Dictionary<string, string?> Settings { get; } = [];

    public string Log => Read("ketra.log");
    public string Events => Read("analytics.jsonl");

    /// <summary>Until this is called, programs run without a display.</summary>
    public void OpenDisplay()
    {
        display = ":" + Start("Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", "1400x900x24")
            .StandardOutput.ReadLine();
        Start("openbox");
        WaitUntil(() => Run("wmctrl", "-m").Contains("Openbox"));
    }

    public Process StartGame(params string[] arguments) => Start("dotnet", GameCommand(arguments));

    /// <summary>Starts the game as a shell in a terminal would; what it prints includes what it sent to the terminal.</summary>
    public Process StartGameInTerminal(params string[] arguments) =>
        Start("script", "--quiet", "--return", "--command", string.Join(' ', ["dotnet", .. GameCommand(arguments)]),
            "/dev/null");

    string[] GameCommand(string[] arguments)
    {
        string[] data = arguments is ["--data-dir" or "--version", ..] ? [] : ["--data-dir", DataFolder];
        return [Path.Combine(AppContext.BaseDirectory, "ketra.dll"), .. data, .. arguments];
    }

    /// <summary>Runs a tool to its end and gives what it printed.</summary>
    public string Run(string tool, params string[] arguments) => Finish(Start(tool, arguments)).Output;

    public static (int ExitCode, string Output, string Errors) Finish(Process process)
    {
        Task<string> output = process.StandardOutput.ReadToEndAsync(), errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(Patience), $"{process.StartInfo.FileName} did not end.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(PollInterval))
            Assert.True(waited.Elapsed < Patience, $"Still not true: {what}\n{Log}");
    }

    public void Dispose()
    {
        foreach (var process in started)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        folder.Delete(recursive: true);
    }

    string Read(string name)
    {
        string file = Path.Combine(DataFolder, name);
        if (!File.Exists(file))
            return "";
        using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = null,
                ["SDL_AUDIO_DRIVER"] = "dummy", ["LIBGL_DRIVERS_PATH"] = DriverFolder,
            },
        };
        foreach (var (name, value) in Settings)
            start.Environment[name] = value;
        started.Push(Process.Start(start)!);
        return started.Peek();
    }
}

using System.Runtime.InteropServices;

namespace Ketra.Desktop;

/// <summary>Whether someone reads what the game prints on its error output.</summary>
internal static partial class Onlooker
{
    /// <summary>
    /// True when that output is a terminal that outlives the game. A console that the system opened for the game
    /// alone, as for a double click on Windows, closes with it, so nobody would read a last line there.
    /// </summary>
    public static bool ReadsErrors()
    {
        if (Console.IsErrorRedirected)
            return false;
        if (!OperatingSystem.IsWindows())
            return true;
        Span<uint> processes = stackalloc uint[2];
        return GetConsoleProcessList(ref MemoryMarshal.GetReference(processes), (uint)processes.Length) > 1;
    }

    [LibraryImport("kernel32.dll")]
    private static partial uint GetConsoleProcessList(ref uint processes, uint count);
}

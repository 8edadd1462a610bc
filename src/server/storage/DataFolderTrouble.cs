namespace Ketra.Server;

/// <summary>
/// Why a data folder cannot be used, worded for whoever typed its name; the game and the server both take a
/// <c>--data-dir</c>, so they say it alike.
/// </summary>
public static class DataFolderTrouble
{
    // The system's own codes for these, which differ between Windows and the others, and between Linux and macOS.
    static readonly int Held = OperatingSystem.IsWindows() ? 32 : OperatingSystem.IsMacOS() ? 35 : 11;
    static readonly int Full = OperatingSystem.IsWindows() ? 112 : 28;
    static readonly int ReadOnly = OperatingSystem.IsWindows() ? 19 : 30;

    /// <summary>
    /// The sentence for a folder with a file standing at its place or above it, or null when there is none. Below a
    /// file the system only says that part of the path cannot be found, which hides the mistake.
    /// </summary>
    public static string? FileInTheWay(string folder)
    {
        var whole = Path.GetFullPath(folder);
        for (var path = whole; path is not null; path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
            {
                return (path == whole
                    ? $"The data folder {path} is a file"
                    : $"The data folder {folder} cannot be made, as {path} is a file")
                    + "; move that file away, or choose another folder with --data-dir.";
            }
        }
        return null;
    }

    /// <summary>The sentence for a failure to write in the folder, or null for one that has no words of ours.</summary>
    public static string? Explain(string folder, Exception failure) => failure switch
    {
        UnauthorizedAccessException =>
            $"You may not write in the data folder {folder}; choose another folder with --data-dir.",
        IOException when Code(failure) == Full =>
            $"The disk that holds the data folder {folder} is full; make room on it, or choose another folder with "
            + "--data-dir.",
        IOException when Code(failure) == ReadOnly =>
            $"The data folder {folder} is on a disk that cannot be written; choose another folder with --data-dir.",
        _ => null,
    };

    /// <summary>Whether opening a lock file failed because another program holds it.</summary>
    public static bool IsHeldByAnother(IOException failure) =>
        Code(failure) == Held;

    static int Code(Exception failure) => failure.HResult & 0xFFFF;
}

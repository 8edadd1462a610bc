/*
 * Opens the player's folder for one copy of the game at a time, and turns what goes wrong into a
 * sentence for the player. Open checks the path and runs the constructor, which creates the
 * folder, takes the lock, reads or makes the device id and starts the log. The lock lasts until
 * Dispose.
 */
using System.Security.Cryptography;
using Ketra.Server;

namespace Ketra.Desktop;

/// <summary>The folder that holds the player's files, locked against other copies of the game until disposed.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>
    /// Counted in hex digits, so 64 of them hold 32 random bytes.
    /// </summary>
    const int DeviceIdLength = 64;

    readonly FileStream lockFile;

    DataFolder(string path)
    {
        // Set first, because PathOf builds the names below from it.
        Path = Directory.CreateDirectory(path).FullName;
        // Locked before the log is opened, since opening empties it: a second copy must fail here
        // and leave the first one's log alone.
        lockFile = Lock(PathOf("ketra.lock"));
        DeviceId = ReadOrCreateDeviceId(PathOf("device-id"));
        Log = new LogFile(PathOf("ketra.log"));
    }

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet; the constructor creates
    /// it.
    /// </summary>
    public static string DefaultPath => System.IO.Path.Combine(Environment.GetFolderPath(
        Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Ketra");

    public string Path { get; }

    /// <summary>The secret by which the server knows this player.</summary>
    public string DeviceId { get; }

    /// <summary>The log file, emptied at each start.</summary>
    public LogFile Log { get; }

    public static DataFolder Open(string path)
    {
        try
        {
            if (DataFolderTrouble.FileInTheWay(path) is { } inTheWay)
                throw new LaunchException(inTheWay);
            return new DataFolder(path);
        }
        catch (ArgumentException error)
        {
            throw new LaunchException($"--data-dir cannot read \"{path}\" as a folder.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(
                DataFolderTrouble.Explain(path, error) ?? $"The data folder \"{path}\" cannot be written.", error);
        }
    }

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // The lock goes last, so that the next copy finds the log closed.
        Log.Dispose();
        lockFile.Dispose();
    }

    FileStream Lock(string file)
    {
        try
        {
            // The open handle is the lock, not the file's existence, so a file left by a crash
            // blocks nobody.
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (DataFolderTrouble.IsHeldByAnother(error))
        {
            throw new LaunchException($"Another running copy of Ketra is using the data folder \"{Path}\"; " +
                "close that copy, or start this one with --data-dir and another folder.", error);
        }
    }

    /// <summary>
    /// Keeps the id in the file, trimmed; a missing or blank file gets a new one.
    /// </summary>
    static string ReadOrCreateDeviceId(string file)
    {
        if (Directory.Exists(file))
            throw new LaunchException($"\"{file}\" should be the file that holds your device id, but it is a folder.");
        if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: > 0 } kept)
            return kept;

        string id = RandomNumberGenerator.GetHexString(DeviceIdLength, lowercase: true), draft = file + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        // Only the owner may read or write the id. Setting this mode on Windows would throw.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(System.Text.Encoding.ASCII.GetBytes(id));
            // On the disk before the rename, or a power cut could leave the final name on an empty
            // file.
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, file, overwrite: true);
        return id;
    }
}

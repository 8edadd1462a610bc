/*
 * Checks DataFolder and its log against real files: a full disk, a log that reaches its cap, and a
 * folder where a file belongs. Each test works in its own temporary folder, which Dispose deletes,
 * and opens it through DataFolder.Open.
 */
using System.Globalization;
using Ketra.Desktop;

namespace Ketra.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    readonly DirectoryInfo place = Directory.CreateTempSubdirectory("ketra-folder-");

    [Fact]
    public void A_log_on_a_full_disk_fails_neither_when_written_nor_when_closed()
    {
        // Linux answers every write to /dev/full with "no space left", so the link, made before
        // the folder is opened, acts as a full disk.
        File.CreateSymbolicLink(Path.Combine(place.FullName, "ketra.log"), "/dev/full");
        var folder = DataFolder.Open(place.FullName);

        new LogWriter(folder.Log).Write(new LogEntry(LogLevel.Info, "No room for this."));

        Assert.Null(Record.Exception(folder.Dispose));
    }

    [Fact]
    public void The_log_stays_under_its_cap_keeps_the_newest_lines_whole_and_can_be_read_meanwhile()
    {
        using var folder = DataFolder.Open(place.FullName);
        var path = folder.PathOf("ketra.log");

        for (var i = 0; i < 30_000; i++)
        {
            folder.Log.WriteLine($"{i} {new string('x', 100)}");
            if (i % 1000 == 0)
                Assert.InRange(new FileInfo(path).Length, 0, LogFile.MaxBytes);
        }
        // A single line ten times the cap must be cut to fit, yet keep its beginning.
        folder.Log.WriteLine(new string('y', 10 * LogFile.MaxBytes));

        // The folder still has the log open for writing, so the reader must share write access.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var kept = reader.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.InRange(new FileInfo(path).Length, LogFile.MaxBytes / 2, LogFile.MaxBytes);
        var numbers = kept[..^1].Select(line => int.Parse(line.Split(' ')[0], CultureInfo.InvariantCulture)).ToList();
        // The numbers kept must run without a gap up to 29,999: if 1,000 lines are left, they are
        // 29,000 to 29,999. A line cut at its front would break the run or fail to parse.
        Assert.Equal(Enumerable.Range(30_000 - numbers.Count, numbers.Count), numbers);
        Assert.StartsWith("yyy", kept[^1]);
    }

    [Fact]
    public void A_folder_in_place_of_the_device_id_is_named_as_such()
    {
        Directory.CreateDirectory(Path.Combine(place.FullName, "device-id"));

        var refusal = Assert.Throws<LaunchException>(() => DataFolder.Open(place.FullName));

        Assert.Equal(
            $"\"{place.FullName}/device-id\" should be the file that holds your device id, but it is a folder.",
            refusal.Message);
    }

    public void Dispose() => place.Delete(recursive: true);
}

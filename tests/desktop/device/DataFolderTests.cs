using Ketra.Desktop;

namespace Ketra.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    readonly DirectoryInfo place = Directory.CreateTempSubdirectory("ketra-folder-");

    [Fact]
    public void A_log_on_a_full_disk_fails_neither_when_written_nor_when_closed()
    {
        File.CreateSymbolicLink(Path.Combine(place.FullName, "ketra.log"), "/dev/full");
        var folder = DataFolder.Open(place.FullName);

        new LogWriter(folder.Log).Write(new LogEntry(LogLevel.Info, "No room for this."));

        Assert.Null(Record.Exception(folder.Dispose));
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

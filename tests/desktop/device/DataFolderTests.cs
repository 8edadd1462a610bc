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

    public void Dispose() => place.Delete(recursive: true);
}

using System.Text;

namespace Ketra.Desktop;

/// <summary>The log file: emptied at each start, and kept under its cap by dropping the older half of it.</summary>
public sealed class LogFile : IDisposable
{
    /// <summary>As much as the analytics file keeps.</summary>
    public const int MaxBytes = 1 << 20;

    // So that any one line leaves room for others, however many bytes each of its characters takes.
    const int LongestLine = MaxBytes / 8;

    readonly FileStream stream;
    long length;

    // Unbuffered, or a line that a full disk refused would be tried again on closing, and end the game there.
    public LogFile(string path) =>
        stream = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);

    public void WriteLine(string text)
    {
        var line = Encoding.UTF8.GetBytes(
            (text.Length > LongestLine ? text[..LongestLine] : text) + Environment.NewLine);
        if (length + line.Length > MaxBytes && stream.CanSeek)
            DropOlderHalf();
        stream.Write(line);
        length += line.Length;
    }

    public void Dispose() => stream.Dispose();

    void DropOlderHalf()
    {
        var newer = new byte[Math.Min(length, MaxBytes / 2)];
        stream.Position = length - newer.Length;
        stream.ReadExactly(newer);
        var whole = newer.AsSpan(newer.AsSpan().IndexOf((byte)'\n') + 1);
        stream.Position = 0;
        stream.Write(whole);
        stream.SetLength(length = whole.Length);
    }
}

using System.Runtime.InteropServices;
using System.Text;

namespace Ketra.Desktop;

/// <summary>Gives the console's two writers straight to the output descriptors, so that the terminal stays as it was.</summary>
internal static partial class PlainConsole
{
    // The runtime's own console switches a terminal to keypad mode on its first line and never switches it back, which
    // leaves the shell that started the game typing escape codes for the arrow keys. Lines need none of that.
    public static void Use()
    {
        if (OperatingSystem.IsWindows())
            return;
        Console.SetOut(Writer(descriptor: 1));
        Console.SetError(Writer(descriptor: 2));
    }

    static TextWriter Writer(int descriptor) => TextWriter.Synchronized(
        new StreamWriter(new DescriptorStream(descriptor), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false))
        { AutoFlush = true });

    /// <summary>Writes through the descriptor itself.</summary>
    /// <remarks>
    /// A file stream keeps a position of its own in a file, so output sent to a file with another program's would be
    /// written over by the next one; the descriptor's own offset is the one that they share.
    /// </remarks>
    sealed unsafe partial class DescriptorStream(int descriptor) : Stream
    {
        const int Interrupted = 4;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        // Output that nobody reads any more, such as a closed pipe, is dropped, as the runtime's console does.
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            fixed (byte* start = buffer)
            {
                for (var done = 0; done < buffer.Length;)
                {
                    var written = write(descriptor, start + done, buffer.Length - done);
                    if (written > 0)
                        done += (int)written;
                    else if (written == 0 || Marshal.GetLastPInvokeError() != Interrupted)
                        return;
                }
            }
        }

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        [LibraryImport("libc", SetLastError = true)]
        private static partial nint write(int descriptor, byte* buffer, nint count);
    }
}

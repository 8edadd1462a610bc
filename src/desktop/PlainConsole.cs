using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Ketra.Desktop;

/// <summary>Gives the console's two writers straight to the output descriptors, so that the terminal stays as it was.</summary>
internal static class PlainConsole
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
        new StreamWriter(new FileStream(new SafeFileHandle(descriptor, ownsHandle: false), FileAccess.Write, 1),
            new UTF8Encoding(encoderShouldEmitUTF8Identifier: false))
        { AutoFlush = true });
}

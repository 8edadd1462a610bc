using System.Runtime.InteropServices;

namespace Ketra.Desktop;

/// <summary>Keeps the Linux sound library from printing its own complaints on the game's error output.</summary>
/// <remarks>
/// Without a sound card it prints a line for each step of its search for one, before the game's own warning that says
/// the same in one line. SDL loads the library by the same name, so the handler set here is the one it sees.
/// </remarks>
internal static unsafe class QuietSoundLibrary
{
    public static void Use()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            return;
        var set = (delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler;
        _ = set(&Ignore);
    }

    // The library's handler takes a format and its arguments after these; the arguments are never read, so the
    // fixed part is all that is declared.
    [UnmanagedCallersOnly]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}

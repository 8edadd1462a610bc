using System.Runtime.InteropServices;

namespace Ketra.Desktop;

/// <summary>
/// Keeps the X11 library from ending the process over a failed request, as it does when OpenGL is missing.
/// </summary>
internal static unsafe class X11Errors
{
    public static void LeaveToCallers()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint library))
            return;
        var setHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)
            NativeLibrary.GetExport(library, "XSetErrorHandler");
        setHandler(&Ignore);
    }

    [UnmanagedCallersOnly]
    static int Ignore(nint display, nint error) => 0;
}

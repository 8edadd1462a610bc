using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>An OpenGL driver that draws with the processor, for want of a graphics card.</summary>
internal static class SoftwareDriver
{
    const int TrimThreshold = -1, MapThreshold = -3;

    static readonly string[] Names = ["llvmpipe", "softpipe", "software", "swiftshader", "basic render"];

    public static bool IsBehind(GL gl) =>
        Names.Any(name => gl.GetStringS(StringName.Renderer).Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Such a driver takes and frees megabytes for each picture. The C library would hand them back to the system every
    /// time, and fetching them again costs more than drawing the shadows.
    /// </summary>
    public static unsafe void KeepFreedMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out nint found))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)found;
        setOption(TrimThreshold, 32 << 20);
        setOption(MapThreshold, 1 << 20);
    }
}

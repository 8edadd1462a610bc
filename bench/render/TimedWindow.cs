using System.Diagnostics;
using Ketra.Desktop;
using Ketra.Rig;
using Silk.NET.OpenGL;

namespace Ketra.Bench;

/// <summary>The game's own window and renderer, with each picture finished before the next and timed in milliseconds.</summary>
internal sealed class TimedWindow : IDisposable
{
    const int Width = 1280, Height = 720;

    readonly GameWindow window = GameWindow.Open(Width, Height, waitForScreen: false);
    readonly PictureRenderer renderer;

    public TimedWindow()
    {
        Precompiler.Start();
        renderer = new PictureRenderer(window.Gl);
    }


    public static long ResidentMegabytes => Environment.WorkingSet >> 20;

    public double ShowNothing()
    {
        long start = Stopwatch.GetTimestamp();
        window.Gl.Clear(ClearBufferMask.ColorBufferBit);
        return Finish(start);
    }

    /// <summary>The time includes the frame's step, the server's part of it too.</summary>
    public double ShowNextFrame(Client client)
    {
        client.App.Screen.Resize(Width, Height);
        long start = Stopwatch.GetTimestamp();
        client.World.Step();
        renderer.Draw(client.App);
        return Finish(start);
    }

    public void Dispose() => window.Dispose();

    double Finish(long start)
    {
        window.Present();
        window.Gl.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}

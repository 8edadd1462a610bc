using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Ketra.Desktop;
using Ketra.Game.Match;
using Ketra.Rig;
using Silk.NET.OpenGL;

namespace Ketra.Bench;

/// <summary>Times the game's pictures in a real window against empty ones, each finished before the next.</summary>
internal static class RenderBench
{
    const int Width = 1280, Height = 720, WarmUpPictures = 90, Pictures = 300;

    public static Command Command { get; } = Create();

    static Command Create()
    {
        var command = new Command("render", "Draws the game at 1280x720 as fast as it can. Needs a display.");
        command.SetAction(_ => Run());
        return command;
    }

    // By then the bots have left their corners and the lava is on the move.
    static Client Stage(World world)
    {
        var client = world.StartMatch(arena: MatchScenes.Large)[0].SurviveUntil(40);
        client.MoveTo(12, 10);
        return client;
    }

    static void Run()
    {
        using var window = GameWindow.Open(Width, Height, waitForScreen: false);
        using var world = new World();
        var client = Stage(world);
        client.App.Screen.Resize(Width, Height);
        var renderer = new PictureRenderer(window.Gl);

        double[] Time(int count, Action draw) => [.. Enumerable.Range(0, count).Select(_ =>
        {
            long start = Stopwatch.GetTimestamp();
            draw();
            window.Present();
            window.Gl.Finish();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        })];

        void StepAndDraw()
        {
            world.Step();
            renderer.Draw(client.App);
        }

        double[] empty = Time(Pictures, () => window.Gl.Clear(ClearBufferMask.ColorBufferBit));
        Time(WarmUpPictures, StepAndDraw);
        client.SurviveUntil(42).LayChainOfBombs();
        var processorTime = Environment.CpuUsage.TotalTime;
        double[] busy = Time(Pictures, StepAndDraw);
        processorTime = Environment.CpuUsage.TotalTime - processorTime;

        Console.WriteLine(JsonSerializer.Serialize(new
        {
            scene = client.SceneName,
            fps = Math.Round(1000 / busy.Average(), 1),
            frameVsEmpty = Math.Round(busy.Average() / empty.Average(), 1),
            rssMb = Environment.WorkingSet >> 20,
            fastestMs = Math.Round(busy.Min(), 1),
            slowestMs = Math.Round(busy.Max(), 1),
            cpuMsPerPicture = Math.Round(processorTime.TotalMilliseconds / Pictures, 1),
        }));
    }
}

/*
 * Measures how long the game takes to draw a staged view against pictures that are only cleared,
 * and prints the result as one line of JSON. The command hands the chosen view to Run, which opens
 * the window and the world, lets Stage bring a client to that view, and times batches of pictures
 * through Repeat. A timed game picture also steps the world, so warm-up and measurement both move
 * the game on, and the order of the batches matters.
 */
using System.CommandLine;
using System.Text.Json;
using Ketra.Game.Match;
using Ketra.Game.Progression;
using Ketra.Rig;

namespace Ketra.Bench;

/// <summary>Times the game's pictures in a real window against empty ones.</summary>
internal static class RenderBench
{
    const int WarmUpPictures = 120, Pictures = 300;

    /// <summary>
    /// Match has the value 0 and so is what an omitted option gives; another member put first would
    /// become the default view.
    /// </summary>
    enum View { Match, Lobby, Map }

    public static Command Command { get; } = Create();

    static Command Create()
    {
        var view = new Option<View>("--view") { Description = "What to draw; a busy match unless told otherwise." };
        var command = new Command("render", "Draws the game at 1280x720 as fast as it can. Needs a display.") { view };
        command.SetAction(line => Run(line.GetValue(view)));
        return command;
    }

    static Client Stage(World world, View view)
    {
        if (view == View.Match)
        {
            // By then the bots have left their corners and the lava is on the move.
            var player = world.StartMatch(arena: MatchScenes.Large)[0].SurviveUntil(40);
            player.MoveTo(12, 10);
            return player;
        }

        var client = world.LaunchToMain();
        client.GiveChests(ChestType.Wood, ChestType.Bronze, ChestType.Silver, ChestType.Gold);
        if (view == View.Map)
            client.Click("tabs.islands");
        return client;
    }

    static void Run(View view)
    {
        using var window = new TimedWindow();
        using var world = new World();
        var client = Stage(world, view);

        double[] Game(int count) => Repeat(count, () => window.ShowNextFrame(client));
        double[] Empty(int count) => Repeat(count, window.ShowNothing);

        // These times are dropped, so that the cost of first use stays out of the averages.
        Game(WarmUpPictures);
        Empty(WarmUpPictures);
        double[] emptyBefore = Empty(Pictures);
        if (view == View.Match)
            client.SurviveUntil(42).LayChainOfBombs();
        // This counts the whole process, so with several threads at work a picture can cost more
        // processor time than elapsed time.
        var processorTime = Environment.CpuUsage.TotalTime;
        double[] busy = Game(Pictures);
        processorTime = Environment.CpuUsage.TotalTime - processorTime;
        // Empty pictures are timed before and after the game's batch, so a drift in the machine's
        // speed weighs on both; the mean is over 600 pictures.
        double empty = emptyBefore.Concat(Empty(Pictures)).Average();

        Console.WriteLine(JsonSerializer.Serialize(new
        {
            view = view.ToString(),
            fps = Math.Round(1000 / busy.Average(), 1),
            frameVsEmpty = Math.Round(busy.Average() / empty, 1),
            rssMb = TimedWindow.ResidentMegabytes,
            emptyMs = Math.Round(empty, 2),
            fastestMs = Math.Round(busy.Min(), 1),
            slowestMs = Math.Round(busy.Max(), 1),
            cpuMsPerPicture = Math.Round(processorTime.TotalMilliseconds / Pictures, 1),
        }));
    }

    static double[] Repeat(int count, Func<double> picture) => [.. Enumerable.Range(0, count).Select(_ => picture())];
}

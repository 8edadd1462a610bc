/*
 * Launches the game in a window and steers it through the start, the lobby, the menus and then
 * round after round. Each stage is a ShowUntil loop that draws pictures until its condition holds.
 * In the first round the loop reports slow pictures; later it steps through most frames undrawn to
 * save time. Memory is noted after each round, and the lists are printed as one JSON line.
 */
using System.CommandLine;
using System.Text.Json;
using Ketra.Game.Match;
using Ketra.Rig;

namespace Ketra.Bench;

/// <summary>
/// Plays match after match in a real window, from a first start: it names the slow pictures of the first round, when
/// all is seen for the first time, and watches the memory over the rest.
/// </summary>
internal sealed class EveningBench(TimedWindow window, Client client)
{
    const double HitchMs = 50, LobbySeconds = 6, ResultSeconds = 6;
    /// <summary>
    /// One frame is drawn and the other 59 are only stepped.
    /// </summary>
    const int FramesPerLaterPicture = 60;

    /// <summary>
    /// In milliseconds, taken from the play stage of the first round only.
    /// </summary>
    double slowestInPlay;
    bool isFirstRound = true;

    public static Command Command { get; } = Create();

    static Command Create()
    {
        var matches = new Option<int>("--matches") { Description = "How many to play.", DefaultValueFactory = _ => 20 };
        var command = new Command("evening", "Plays many matches in a window, to find hitches and leaks. Needs a display.")
        {
            matches,
        };
        command.SetAction(line =>
        {
            using var window = new TimedWindow();
            using var world = new World();
            new EveningBench(window, world.Launch()).Run(Math.Max(1, line.GetValue(matches)));
        });
        return command;
    }

    void Run(int matches)
    {
        List<long> rssMb = [], heapMb = [];
        client.UsesAutopilot = true;
        ShowUntil("start", () => client.SceneName == "Main");
        Show("lobby", 1);
        LookAround();
        // The flag drops only after the first round, so the start, the lobby and the menus before
        // the loop also count as first sights.
        for (; rssMb.Count < matches; isFirstRound = false)
        {
            PlayRound();
            rssMb.Add(TimedWindow.ResidentMegabytes);
            // The forced collection leaves what is still referenced, so a steady rise from round
            // to round points to a leak. The shift turns bytes into megabytes.
            heapMb.Add(GC.GetTotalMemory(forceFullCollection: true) >> 20);
        }
        Console.WriteLine(JsonSerializer.Serialize(new { matches, slowestInPlayMs = Math.Round(slowestInPlay, 1), rssMb, heapMb }));
    }

    void LookAround()
    {
        foreach (string button in (string[])["tabs.islands", "tabs.goals", "tabs.heroes", "tabs.ranking", "settings"])
        {
            client.Click(button);
            Show(button, 1);
        }
    }

    void PlayRound()
    {
        client.Do(() => client.App.Scenes.Load(MatchScenes.Base));
        ShowUntil("joining", () => client.IsInRoom);
        Show("waiting", 1);
        client.Do(client.Game.Autojoin.StartGame);
        ShowUntil("countdown", () => client.IsInMatch);
        // The result is kept for the first round alone.
        double slowest = ShowUntil("play", () => client.Game.State.Value == GameController.GameState.Completed);
        if (isFirstRound)
            slowestInPlay = slowest;
        // The result stays on screen for its time before the client leaves.
        Show("result", ResultSeconds);
        client.Do(client.Game.Autojoin.Leave);
        ShowUntil("leaving", () => client.SceneName != MatchScenes.Base);
        Show("lobby", LobbySeconds);
    }

    void Show(string stage, double seconds)
    {
        // The end is set in game frames, not real time, so a slow machine shows the same number of
        // them. Later rounds check it only once per drawn picture and can run past it.
        long end = client.App.Time.Frame + GameTime.FramesIn(seconds);
        ShowUntil(stage, () => client.App.Time.Frame >= end);
    }

    /// <returns>The time of the slowest picture.</returns>
    double ShowUntil(string stage, Func<bool> isOver)
    {
        double slowest = 0;
        // If the condition already holds, nothing is drawn and the result is 0. There is no time
        // limit, so a condition that never comes true keeps the loop going.
        for (int picture = 0; !isOver(); picture++)
        {
            double ms = window.ShowNextFrame(client);
            slowest = Math.Max(slowest, ms);
            // These steps come after the timing, so they do not count towards the picture's time.
            if (!isFirstRound)
                client.World.Step(FramesPerLaterPicture - 1);
            else if (ms > HitchMs)
                Console.WriteLine(FormattableString.Invariant($"{stage}, picture {picture}: {ms:F0} ms"));
        }
        return slowest;
    }
}

/*
 * Runs the built game as a real process on a VirtualDesktop and checks its windows, exit code,
 * terminal output, log and saved files; a few tests call Program.Run directly instead. A typical
 * test starts the game, waits for a line in the log or a window in the list, and drives it with
 * xdotool and wmctrl. VirtualDesktop.Finish then waits for the end and collects the output.
 * OpenDisplay must come before any start that needs a window, as programs take over the display
 * setting when they start.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Ketra.Desktop;

namespace Ketra.Tests.Desktop;

[SupportedOSPlatform("linux")]
public sealed class ProgramTests : IDisposable
{
    const string RefusalTitle = "Ketra cannot start";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own desktop and data folder.
    /// </summary>
    readonly VirtualDesktop desktop = new();

    [Fact]
    public void The_game_opens_a_window_holds_its_folder_and_ends_cleanly_when_closed_or_signalled()
    {
        desktop.OpenDisplay();
        string idFile = Path.Combine(desktop.DataFolder, "device-id");

        var game = StartAndSeeWindow();
        // Kept to show later that a second run leaves the id as it was and that the log does not
        // give it away.
        string id = File.ReadAllText(idFile);
        string inUse = "Another running copy of Ketra is using the data folder " +
            $"\"{desktop.DataFolder}\"; close that copy, or start this one with --data-dir and another folder.";
        // The first game is still running and holds the folder, so this second one must be
        // refused.
        AssertRefusedInBox(desktop.StartGame(), inUse);
        // A box that nobody closes, such as one behind a game that fills the screen, ends with its program.
        var unseen = desktop.StartGame();
        desktop.WaitUntil(() => desktop.Run("wmctrl", "-l").Contains(RefusalTitle));
        AssertRefused(unseen, inUse);
        Assert.Contains("Scene loaded: ", desktop.Log);
        desktop.Run("xdotool", "key", "F11");
        // The virtual screen measures 1400 by 900, so a window of that size shows that the key
        // made the game fill it.
        desktop.WaitUntil(() => desktop.Run("wmctrl", "-lG").Contains("1400 900"));
        desktop.Run("wmctrl", "-c", "Ketra");
        AssertEndsCleanly(game);

        // Planted between the runs, to prove below that a start begins the log anew.
        File.WriteAllText(Path.Combine(desktop.DataFolder, "ketra.log"), "an old line");
        game = StartAndSeeWindow();
        desktop.Run("xdotool", "getactivewindow", "windowminimize", "--sync");
        // The second signal comes 20 milliseconds after the first, when the game may still be
        // closing; the exit code must be 0 all the same, and with the window minimized.
        desktop.Run("sh", "-c", $"kill -TERM {game.Id}; sleep 0.02; kill -TERM {game.Id}");
        AssertEndsCleanly(game);

        Assert.DoesNotContain("an old line", desktop.Log);
        Assert.DoesNotContain(id, desktop.Log);
        Assert.Equal(id, File.ReadAllText(idFile));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(idFile));
    }

    [Fact]
    public void A_new_player_gets_into_a_match_with_the_keyboard_and_back_to_the_lobby()
    {
        desktop.OpenDisplay();
        var game = StartAndSeeWindow();

        PressUntil("Return", () => desktop.Events.Contains("Match_Started"));
        PressUntil("space", () => desktop.Events.Contains("Match_Ended"));
        // The first digit from 1 to 9 rules out a count of zero, so the space key did reach the
        // match.
        Assert.Matches("\"BombsDropped\":[1-9]", desktop.Events);
        // Splitting gives one piece more than there are matches, so more than two pieces mean that
        // Main was loaded at least twice: at the start and after the match.
        PressUntil("Return", () => desktop.Log.Split("Scene loaded: Main").Length > 2);

        desktop.Run("wmctrl", "-c", "Ketra");
        AssertEndsCleanly(game);
        Assert.Contains("\"LifetimeMatches\":1", desktop.Log);
    }

    /// <summary>
    /// No display is opened for these cases. The first, without arguments, gets as far as that
    /// complaint; the others must be refused for their own reason instead, as AssertRefused accepts
    /// a single line.
    /// </summary>
    [Theory]
    [InlineData("needs a display")]
    [InlineData("Unknown option --colour", "--colour", "red")]
    [InlineData("--size needs", "--size", "0x720")]
    [InlineData("--server needs an http", "--server", "example.org")]
    [InlineData("--server needs a port from 1 to 65535, not \"99999\"", "--server", "http://127.0.0.1:99999")]
    [InlineData("The data folder /dev/null is a file; move that file away, or choose another folder with --data-dir.",
        "--data-dir", "/dev/null")]
    [InlineData("The data folder /dev/null/ketra cannot be made, as /dev/null is a file; move", "--data-dir", "/dev/null/ketra")]
    [InlineData("You may not write in the data folder /sys/ketra; choose another folder with --data-dir.",
        "--data-dir", "/sys/ketra")]
    [InlineData("--data-dir cannot read \"\" as a folder.", "--data-dir", "")]
    public void What_keeps_the_game_from_starting_is_told_in_one_sentence(string complaint, params string[] arguments) =>
        AssertRefused(desktop.StartGame(arguments), complaint);

    [Fact]
    public void A_missing_OpenGL_driver_is_told_after_the_system_s_own_complaints()
    {
        desktop.OpenDisplay();
        desktop.DriverFolder = "/nowhere";

        var game = desktop.StartGame();
        desktop.WaitUntil(() => desktop.Run("wmctrl", "-l").Contains(RefusalTitle));
        // The space before and the line end after match only a title that ends in Ketra itself,
        // not the box's longer one, so no game window may be open beside the box.
        Assert.DoesNotContain(" Ketra\n", desktop.Run("wmctrl", "-l"));
        desktop.Run("wmctrl", "-c", RefusalTitle);
        var (exitCode, _, errors) = VirtualDesktop.Finish(game);

        Assert.Equal(1, exitCode);
        // The system's libraries may print lines of their own first, so only the last line is
        // compared.
        Assert.StartsWith("Ketra needs OpenGL 3.3", errors.TrimEnd().Split('\n')[^1]);
    }

    [Fact]
    public void A_reason_found_once_the_folder_is_held_is_kept_in_the_log_and_says_what_to_do()
    {
        desktop.OpenDisplay();
        Directory.CreateDirectory(desktop.DataFolder);
        string inTheWay = Path.Combine(desktop.DataFolder, "server");
        // A file where the game wants a folder. The data folder itself can still be opened, so the
        // log exists by the time the start fails.
        File.WriteAllText(inTheWay, "");

        AssertRefusedInBox(desktop.StartGame(), $"The data folder {inTheWay} is a file; move that file away");

        Assert.Contains($"Error: The data folder {inTheWay} is a file; move that file away", desktop.Log);
    }

    [Theory]
    // No card has this name, so the sound library searches in vain on any computer, as on one without sound.
    [InlineData("alsa", "ALSA_CARD", "Nowhere")]
    // With no sound server running, this driver fails too, whether or not its library is installed.
    [InlineData("jack", "JACK_NO_START_SERVER", "1")]
    public void Without_a_sound_card_only_the_game_s_own_sentence_reaches_the_terminal(
        string driver, string setting, string value)
    {
        desktop.OpenDisplay();
        desktop.Settings["SDL_AUDIO_DRIVER"] = driver;
        desktop.Settings[setting] = value;

        var game = desktop.StartGame();
        desktop.WaitUntil(() => desktop.Log.Contains("Scene loaded: Main"));
        desktop.Run("wmctrl", "-c", "Ketra");
        var (exitCode, output, errors) = VirtualDesktop.Finish(game);

        Assert.Equal((0, ""), (exitCode, errors));
        // Exactly one line may speak of sound, so nothing from the library may slip in beside the
        // game's warning.
        Assert.Single(output.Split('\n'), line => line.Contains("sound", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("Warning: No sound device could be opened, so the game plays without sound.\n", output);
        // What the library itself said is there for whoever looks into the log.
        Assert.Contains(driver, desktop.Log.Split("Warning: No sound device")[0], StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData("Unknown option --colour; --help lists the options.", "--colour", "red")]
    [InlineData("--size needs two numbers from 320 to 8192, as in 1280x720, not \"0x720\".", "--size", "0x720")]
    [InlineData("The data folder /dev/null is a file; move that file away, or choose another folder with --data-dir.",
        "--data-dir", "/dev/null")]
    public void A_player_without_a_terminal_is_shown_the_same_sentence_in_a_box(
        string sentence, params string[] arguments)
    {
        var (terminal, box) = (new StringWriter(), new List<string>());

        // Runs inside the test process, with box.Add standing where a real box would open, so the
        // list holds each sentence that would be shown.
        Assert.NotEqual(0, Program.Run(arguments, terminal, readsTerminal: false, box.Add, Program.BoxPatience));

        Assert.Equal(sentence, Assert.Single(box));
        Assert.Equal(sentence + Environment.NewLine, terminal.ToString());
    }

    [Fact]
    public void A_player_at_a_terminal_reads_the_sentence_there_and_is_not_held_up_by_a_box()
    {
        var (terminal, box) = (new StringWriter(), new List<string>());

        Assert.Equal(2, Program.Run(["--colour"], terminal, readsTerminal: true, box.Add, Program.BoxPatience));

        Assert.Empty(box);
        Assert.Equal("Unknown option --colour; --help lists the options." + Environment.NewLine, terminal.ToString());
    }

    [Fact]
    public void A_game_that_starts_shows_no_box()
    {
        var box = new List<string>();

        Assert.Equal(0, Program.Run(["--version"], new StringWriter(), readsTerminal: false, box.Add, Program.BoxPatience));

        Assert.Empty(box);
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("--help")]
    [InlineData("--colour")]
    [InlineData("--size", "800x600")]
    public void A_game_started_from_a_terminal_leaves_its_keys_as_they_were(params string[] arguments)
    {
        desktop.OpenDisplay();
        var game = desktop.StartGameInTerminal(arguments);
        // The other arguments make the program end by itself; only this one opens a window that
        // has to be closed.
        if (arguments is ["--size", ..])
        {
            desktop.WaitUntil(() => desktop.Log.Contains("Scene loaded: Main"));
            desktop.Run("wmctrl", "-c", "Ketra");
        }

        // A mistake typed there is read there, so the game ends without waiting for a box to be closed.
        var (_, printed, _) = VirtualDesktop.Finish(game);

        // Without any captured output the two checks below would pass for nothing.
        Assert.NotEqual("", printed.Trim());
        // Keypad mode sends other codes for the arrow keys, which a shell then types as letters.
        Assert.DoesNotContain("\e[?1h", printed);
        Assert.DoesNotContain("\e=", printed);
    }

    [Fact]
    public void What_two_runs_print_into_one_file_is_kept_whole()
    {
        // Lies beside the data folder within the desktop's temporary folder, so Dispose removes it
        // too.
        var file = desktop.DataFolder + "-printed.txt";
        var game = $"dotnet {Path.Combine(AppContext.BaseDirectory, "ketra.dll")} --version";

        // The braces give both runs the same open file. A run that wrote from the start of the
        // file, not from where the last one ended, would wipe out the earlier line.
        desktop.Run("sh", "-c", $"{{ {game}; {game}; }} > {file}");

        Assert.Equal("1.0.0\n1.0.0\n", File.ReadAllText(file));
    }

    [Fact]
    public void The_version_needs_no_display() =>
        Assert.Equal((0, "1.0.0\n", ""), VirtualDesktop.Finish(desktop.StartGame("--version")));

    public void Dispose() => desktop.Dispose();

    /// <summary>
    /// Waits for a loaded scene and then for the game's window to be the active one, since the keys
    /// that xdotool sends go to that window. Callers may press keys as soon as this returns.
    /// </summary>
    Process StartAndSeeWindow()
    {
        var game = desktop.StartGame("--size", "800x600");
        desktop.WaitUntil(() => desktop.Log.Contains("Scene loaded: "));
        desktop.WaitUntil(() => desktop.Run("xdotool", "getactivewindow", "getwindowname") == "Ketra\n");
        Assert.Matches("800 +600", desktop.Run("wmctrl", "-lG"));
        return game;
    }

    /// <summary>
    /// Presses before each check, so the key is sent at least once, then gives the game 0.3 seconds
    /// to react. Repeating it spares the tests from knowing when a screen is ready; WaitUntil fails
    /// the test after a minute.
    /// </summary>
    void PressUntil(string key, Func<bool> condition) => desktop.WaitUntil(() =>
    {
        desktop.Run("xdotool", "key", key, "sleep", "0.3");
        return condition();
    });

    /// <summary>
    /// Waits for the game to end by itself, so the caller must already have closed or signalled it.
    /// Any error output appears in the failure message.
    /// </summary>
    void AssertEndsCleanly(Process game)
    {
        var (exitCode, output, errors) = VirtualDesktop.Finish(game);
        Assert.True(exitCode == 0, errors);
        // The terminal says where the game is; the rest of a quiet run stays in the log.
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Collection(lines,
            folder => Assert.Equal($"Saves and the whole log (ketra.log) are in {desktop.DataFolder}", folder),
            server => Assert.Matches(
                "^The game's own server is at http://127.0.0.1:[0-9]+/, with matches over UDP port [0-9]+$", server));
        // Whatever the terminal shows must be in the log as well, which is complete by now because
        // the process has ended.
        Assert.All(lines, line => Assert.Contains(line, desktop.Log));
        Assert.Contains("Scene loaded: ", desktop.Log);
        Assert.DoesNotContain("Exception", desktop.Log);
    }

    /// <summary>The box waits for the player, and the terminal has the same sentence once it is closed.</summary>
    void AssertRefusedInBox(Process game, string complaint)
    {
        desktop.WaitUntil(() => desktop.Run("wmctrl", "-l").Contains(RefusalTitle));
        // A program that did not wait for its box would be gone after this half second, which the
        // next line would catch.
        Thread.Sleep(500);
        Assert.False(game.HasExited);
        desktop.Run("wmctrl", "-c", RefusalTitle);
        AssertRefused(game, complaint);
    }

    /// <summary>
    /// Waits for the end, so a box must be closed beforehand or run out of patience by itself.
    /// Exactly one line of errors is allowed, and the complaint may be just a part of it.
    /// </summary>
    static void AssertRefused(Process game, string complaint)
    {
        var (exitCode, _, errors) = VirtualDesktop.Finish(game);
        Assert.NotEqual(0, exitCode);
        Assert.Contains(complaint, Assert.Single(errors.TrimEnd().Split('\n')));
    }
}

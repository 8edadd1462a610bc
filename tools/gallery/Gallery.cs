/*
 * Defines the \"gallery\" command, which stages shots in a simulated World and saves a PNG for
 * each window size. Render picks the shots by name, divides them into takes, and gives each take a
 * new World, while one renderer serves them all. Within a take it resizes the window, lets the
 * world run briefly, and then saves.
 */
using System.CommandLine;
using Ketra.Desktop;
using Ketra.Rig;

namespace Ketra.Tools;

/// <summary>Renders every screen to PNG files, at several window sizes.</summary>
internal static class Gallery
{
    // Time enough for layout and cameras to follow a new size.
    const double SettleSeconds = 0.5;

    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768), (720, 1280)];

    static readonly Argument<DirectoryInfo> Folder = new("DIR") { Description = "Where the pictures go." };

    static readonly Option<string> Only = new("--only") { Description = "Just the shots whose name contains this." };

    /// <summary>
    /// Static initialisers run in the order of the text, so this must stay below Folder and Only;
    /// above them, Create would be handed nulls.
    /// </summary>
    public static Command Command { get; } = Create();

    static Command Create()
    {
        var command = new Command("gallery", "Renders every screen to PNG files.") { Folder, Only };
        // Without --only the filter is an empty string, which every name contains, so all shots
        // are rendered.
        command.SetAction(parsed => Render(parsed.GetRequiredValue(Folder), parsed.GetValue(Only) ?? ""));
        return command;
    }

    static int Render(DirectoryInfo folder, string only)
    {
        // The match is case-sensitive.
        var shots = Array.FindAll(Shots.All, shot => shot.Name.Contains(only));
        if (shots.Length == 0)
        {
            Console.Error.WriteLine($"No shot has \"{only}\" in its name.");
            return 1;
        }

        folder.Create();
        using var renderer = new OffscreenRenderer();
        // A fleeting shot gets a new World for each size, so each picture is taken 0.5 seconds
        // after staging. Other shots use one World for the four sizes, in which the last picture
        // comes after 2 seconds. One shot of each kind makes five takes and eight pictures.
        var takes = shots.SelectMany(shot => Sizes.Chunk(shot.IsFleeting ? 1 : Sizes.Length),
            (shot, sizes) => (shot, sizes));
        foreach (var (shot, sizes) in takes)
        {
            using var world = new World();
            var app = shot.Stage(world).App;
            foreach (var (width, height) in sizes)
            {
                app.Screen.Resize(width, height);
                world.Run(SettleSeconds);
                string path = Path.Combine(folder.FullName, $"{shot.Name}-{width}x{height}.png");
                renderer.SavePng(app, path);
                Console.WriteLine(path);
            }
        }
        return 0;
    }
}

/*
 * Defines the command line and turns its parsed result into checked settings. Command builds the
 * root command, and From reads a result parsed with it, since both use the same static option
 * objects. A size or server address that cannot be used ends in a LaunchException that quotes the
 * text; the data directory is passed on unchecked.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.Globalization;

namespace Ketra.Desktop;

/// <summary>What the command line asks for; without a server address the game runs its own.</summary>
internal sealed record LaunchOptions(string DataDirectory, Uri? Server, int Width, int Height)
{
    const int LargestSide = 8192;

    static readonly Option<string> DataDirectoryOption = new("--data-dir")
    {
        Description = "The folder for saves and the log.",
        HelpName = "DIR",
        DefaultValueFactory = _ => DataFolder.DefaultPath,
    };

    static readonly Option<string> ServerOption = new("--server")
    {
        Description = "Play on this server instead of the built-in one.",
        HelpName = "URL",
    };

    static readonly Option<string> SizeOption = new("--size")
    {
        Description = "The size of the window.",
        HelpName = "WxH",
        DefaultValueFactory = _ => "1280x720",
    };

    // Wide enough for every line of the help, which would otherwise ask the runtime's console for the terminal's width
    // and so switch the terminal to keypad mode for good.
    const int HelpWidth = 100;

    public static RootCommand Command()
    {
        var root = new RootCommand("Ketra: sixteen heroes, a lot of bombs and rising lava.")
        {
            DataDirectoryOption, ServerOption, SizeOption,
        };
        foreach (var help in root.Options.OfType<HelpOption>())
            ((HelpAction)help.Action!).MaxWidth = HelpWidth;
        return root;
    }

    public static LaunchOptions From(ParseResult command)
    {
        var (width, height) = ParseSize(command.GetRequiredValue(SizeOption));
        var server = command.GetValue(ServerOption) is { } address ? ParseServer(address) : null;
        return new LaunchOptions(command.GetRequiredValue(DataDirectoryOption), server, width, height);
    }

    static Uri ParseServer(string text)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return address;
        // Reached only by text that was refused above. Without "://", or with another scheme, the
        // start itself is wrong.
        if (text.Split("://", 2) is not [var scheme, var rest] || scheme.ToLowerInvariant() is not ("http" or "https"))
            throw new LaunchException($"--server needs an http:// or https:// address, not \"{text}\".");
        // The address begins well, so say what is wrong with the rest.
        var authority = rest.Split('/', '?', '#')[0];
        var colon = authority.LastIndexOf(':');
        var port = colon >= 0 && !authority[colon..].Contains(']') ? authority[(colon + 1)..] : "";
        throw new LaunchException(port == "" || IsPort(port)
            ? $"--server cannot read \"{text}\" as an address."
            : $"--server needs a port from 1 to 65535, not \"{port}\".");
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so signs and spaces fail, as does a number too large
    /// for an int.
    /// </summary>
    static bool IsPort(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is >= 1 and <= 65535;

    /// <summary>
    /// Needs exactly two pieces, so "1280X720" passes but "1280x720x1" does not. Side answers 0 for
    /// a bad piece, and one 0 is enough to refuse the whole size.
    /// </summary>
    static (int, int) ParseSize(string text) =>
        text.Split('x', 'X') is [var width, var height] && (Side(width), Side(height)) is ( > 0, > 0) size
            ? size
            : throw new LaunchException(
                $"--size needs two numbers from {GameWindow.MinimumSide} to {LargestSide}, as in 1280x720, not \"{text}\".");

    /// <summary>
    /// Both limits are allowed: 8192 is returned as it is, while 8193, like text that is no number,
    /// gives 0.
    /// </summary>
    static int Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int side)
        && side is >= GameWindow.MinimumSide and <= LargestSide
            ? side
            : 0;
}

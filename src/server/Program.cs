/*
 * Turns the command line into ServerOptions and keeps a GameServer running until the process is
 * told to stop. Main leaves parsing to System.CommandLine, which calls Serve with a token that a
 * termination signal cancels. Serve checks the settings and addresses before it starts the server,
 * so a bad one ends the run with a message and exit code 1 while nothing is listening yet.
 */
using System.CommandLine;

namespace Ketra.Server;

/// <summary>Runs the server on its own, until it is told to end.</summary>
internal static class Program
{
    const string DefaultUrls = "http://127.0.0.1:7460";
    const int DefaultRoomPort = 7461;

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; a verified lookup would
    /// come back empty, and the data would land under the working directory.
    /// </summary>
    static readonly Option<string> DataDirectory = new("--data-dir")
    {
        Description = "The folder for the database and for config/*.json.",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "KetraServer"),
    };

    /// <summary>
    /// Has no default factory, so that a missing option reads as null and Serve can look in the
    /// settings before it takes DefaultUrls.
    /// </summary>
    static readonly Option<string> Urls = new("--urls")
    {
        Description = $"Where to listen, such as http://0.0.0.0:7460 for everyone. [default: {DefaultUrls}]",
    };

    static readonly Option<int> RoomPort = new("--room-port")
    {
        Description = "The UDP port that matches are played over; 0 picks a free one.",
        DefaultValueFactory = _ => DefaultRoomPort,
    };

    static readonly Option<string[]> Regions = new("--region")
    {
        Description = "Sends a region's players to another machine's room port, such as us=relay.example.org:7461.",
    };

    static readonly Argument<string[]> Settings = new("settings")
    {
        Description = "ASP.NET Core settings, such as --Kestrel:Certificates:Default:Path=server.pfx.",
    };

    static Task<int> Main(string[] args)
    {
        var root = new RootCommand("Ketra's server: accounts, cloud saves, leaderboard, time, configuration and rooms.")
        {
            DataDirectory,
            Urls,
            RoomPort,
            Regions,
            Settings,
        };
        root.SetAction(Serve);
        // After a termination signal Serve has ten seconds to return, and disposing the server
        // counts towards them.
        return root.Parse(args).InvokeAsync(new() { ProcessTerminationTimeout = TimeSpan.FromSeconds(10) });
    }

    static async Task<int> Serve(ParseResult command, CancellationToken stop)
    {
        try
        {
            var settings = ReadSettings(command.GetValue(Settings) ?? []);
            var options = new ServerOptions(Path.GetFullPath(command.GetRequiredValue(DataDirectory)))
            {
                // The option beats the "urls" setting, so ASPNETCORE_URLS counts only without
                // --urls; whichever wins is checked.
                Urls = CheckUrls(command.GetValue(Urls) ?? settings["urls"] ?? DefaultUrls),
                RoomPort = command.GetValue(RoomPort),
                Regions = RegionDirectory.Parse(command.GetValue(Regions) ?? []),
                Settings = settings,
                Log = Console.Error.WriteLine,
            };
            using var server = GameServer.Start(options);
            Console.WriteLine($"Data is kept in {options.DataDirectory}");
            Console.WriteLine($"Matches are played over UDP port {server.RoomPort}");
            Console.WriteLine($"Players join with --server {server.Address}");
            // Cancellation is the normal way out: unsuppressed, it would throw an exception that
            // the filter below does not catch, and the exit code would not be 0.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception failure) when (failure is StartupException or ArgumentException or InvalidDataException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    // Kestrel also takes hosts that are no names, such as *, so only the start of each address is looked at.
    static string CheckUrls(string urls)
    {
        foreach (var url in urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
                && !url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
                throw new ArgumentException($"--urls needs addresses such as http://0.0.0.0:7460, not \"{url}\".");
        }
        return urls;
    }

    static IConfiguration ReadSettings(string[] arguments)
    {
        // A setting has a section in its name; without this a mistyped option would pass for one and be ignored.
        for (var i = 0; i < arguments.Length; i += arguments[i].Contains('=') ? 1 : 2)
        {
            // An item with "=" holds its own value; otherwise the next item is the value and is
            // skipped. So "--A:B x --C:D=y" is checked at indexes 0 and 2, and "--prot=1" is
            // refused as "--prot".
            var name = arguments[i].Split('=')[0];
            if (!name.Contains(':'))
                throw new ArgumentException($"Unknown option {name}; --help lists the options.");
        }
        // Later sources override earlier ones, so the command line wins over everything and
        // appsettings.json wins over the ASPNETCORE_ variables.
        return new ConfigurationBuilder()
            .AddEnvironmentVariables("ASPNETCORE_")
            .AddJsonFile(Path.GetFullPath("appsettings.json"), optional: true)
            .AddEnvironmentVariables()
            .AddCommandLine(arguments)
            .Build();
    }
}

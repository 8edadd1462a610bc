/*
 * Fills a database in a temporary folder, starts the game server over it, and lets a group of HTTP
 * clients repeat one operation at a time for a fixed duration. Run goes from setup through a
 * discarded warm-up to alternating turns of bare and server saves, and then to the two leaderboard
 * lists. Measure gathers the latencies in a Tally, which can be handed in again so that several
 * turns add up to one figure.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Ketra.Server;

namespace Ketra.Bench;

/// <summary>Measures saves and leaderboard lists over loopback HTTP, beside the same write made on bare SQLite.</summary>
internal static class BackendBench
{
    // The two kinds of save take turns, so that a busy moment of the machine hits both.
    const int Rounds = 4;

    static readonly Option<int> Accounts = new("--accounts") { DefaultValueFactory = _ => 100_000 };
    static readonly Option<int> Clients = new("--clients") { DefaultValueFactory = _ => 32 };
    static readonly Option<double> Seconds = new("--seconds")
    {
        Description = "How long each figure is measured.",
        DefaultValueFactory = _ => 4,
    };

    public static Command Command
    {
        get
        {
            var command = new Command("backend", "Cloud saves a second and leaderboard latency.")
            {
                Accounts,
                Clients,
                Seconds,
            };
            command.SetAction(async (given, _) =>
            {
                var folder = Directory.CreateTempSubdirectory("ketra-bench-");
                try
                {
                    var duration = TimeSpan.FromSeconds(given.GetValue(Seconds));
                    await Run(folder.FullName, given.GetValue(Accounts), given.GetValue(Clients), duration);
                }
                finally
                {
                    // Run has disposed the server and the bare connection by now, so the database
                    // files are closed before their folder goes.
                    folder.Delete(recursive: true);
                }
            });
            return command;
        }
    }

    static async Task Run(string folder, int accounts, int clients, TimeSpan duration)
    {
        // Opening the backend once leaves behind the tables that Populate inserts into;
        // BareDatabase creates none itself.
        Backend.Open(folder).Dispose();
        using var bare = new BareDatabase(folder);
        bare.Populate(accounts);
        // Started after the filling, so startMs is the server's start over a database that already
        // holds the accounts.
        var starting = Stopwatch.StartNew();
        using var server = GameServer.Start(new ServerOptions(folder) { Log = Console.Error.WriteLine });
        var startMs = starting.ElapsedMilliseconds;
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // The closing slash matters: without it, resolving a relative endpoint name would replace
        // "Client" instead of following it.
        http.BaseAddress = new Uri(server.Address + "/Client/");
        var players = await Task.WhenAll(Enumerable.Range(0, clients).Select(i => BackendClient.Join(http, $"client-{i}")));

        // With the default of 4 seconds a turn lasts 1 second, and four rounds give each kind of
        // save its full 4 seconds.
        var turn = duration / Rounds;
        // These three results are dropped; they only warm up the paths that are measured below.
        await Measure(players, turn, player => player.Save());
        await Measure(players, turn, player => player.Top());
        await Measure(players, turn, player => player.Around());
        var (saves, bareSaves) = (new Tally(), new Tally());
        for (var round = 0; round < Rounds; round++)
        {
            // The bare writer has as many rows to itself as there are clients.
            await Measure([bare], turn, database => database.Save(Random.Shared.Next(clients) + 1), bareSaves);
            await Measure(players, turn, player => player.Save(), saves);
        }
        var top = await Measure(players, duration, player => player.Top());
        var around = await Measure(players, duration, player => player.Around());

        Console.WriteLine(JsonSerializer.Serialize(new
        {
            accounts,
            clients,
            savesPerSecond = saves.PerSecond,
            bareSavesPerSecond = bareSaves.PerSecond,
            leaderboardP99Ms = Math.Max(top.P99Ms, around.P99Ms),
            topP99Ms = top.P99Ms,
            aroundPlayerP99Ms = around.P99Ms,
            startMs,
        }));
    }

    /// <summary>
    /// Each worker awaits its operation before starting the next, so as many run at once as there
    /// are workers. An operation begun just before the end is still finished and counted, and the
    /// elapsed time includes it.
    /// </summary>
    static async Task<Tally> Measure<T>(T[] workers, TimeSpan duration, Func<T, Task> operation, Tally? tally = null)
    {
        var clock = Stopwatch.StartNew();
        var latencies = await Task.WhenAll(workers.Select(worker => Task.Run(async () =>
        {
            var own = new List<double>();
            for (var start = clock.Elapsed; start < duration; start = clock.Elapsed)
            {
                await operation(worker);
                own.Add((clock.Elapsed - start).TotalMilliseconds);
            }
            return own;
        })));
        tally ??= new Tally();
        tally.Elapsed += clock.Elapsed;
        tally.LatenciesMs.AddRange(latencies.SelectMany(own => own));
        return tally;
    }

    /// <summary>The finished operations of one kind and the time they took.</summary>
    sealed class Tally
    {
        public List<double> LatenciesMs { get; } = [];
        public TimeSpan Elapsed { get; set; }
        public double PerSecond => Math.Round(LatenciesMs.Count / Elapsed.TotalSeconds);
        /// <summary>
        /// The index is cut to a whole number: of 250 latencies it takes number 247 counted from
        /// zero, which leaves two slower ones above it. At least one operation must have finished.
        /// </summary>
        public double P99Ms => Math.Round(LatenciesMs.Order().ElementAt((int)(LatenciesMs.Count * 0.99)), 2);
    }
}

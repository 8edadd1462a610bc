using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Ketra.Server;

/// <summary>Answers the game's web requests without knowing of sockets; any thread may call it.</summary>
public sealed class Backend : IDisposable
{
    public const int MaxBodyBytes = ServerLimits.BodyBytes;
    public const string TicketHeader = "X-Authentication";

    readonly Database database;
    readonly TimeProvider time;
    readonly Action<string> log;
    readonly RepeatedLines repeated;
    readonly Accounts accounts;
    readonly CloudSaves saves;
    readonly Leaderboard leaderboard;
    readonly RemoteConfiguration configuration;
    volatile Reading? autoStartTime;

    Backend(
        Database database, string? configDirectory, TimeProvider? time, Action<string>? log, RepeatedLines? repeated)
    {
        this.database = database;
        this.time = time ?? TimeProvider.System;
        this.log = log ?? delegate { };
        this.repeated = repeated ?? new RepeatedLines(this.log, this.time);
        var ranking = Ranking.Load(database);
        saves = new CloudSaves(database, ranking, this.time);
        accounts = new Accounts(database, ranking, this.time);
        leaderboard = new Leaderboard(ranking);
        configuration = new RemoteConfiguration(configDirectory, this.log);
    }

    /// <summary>Set by a host that has a relay to send players to.</summary>
    internal RegionDirectory? Regions { get; set; }

    /// <summary>Opens or creates the data folder; throws <see cref="StartupException"/> when it cannot.</summary>
    public static Backend Open(string dataDirectory, TimeProvider? time = null, Action<string>? log = null) =>
        Open(dataDirectory, time, log, repeated: null);

    /// <summary>As <see cref="Open(string, TimeProvider?, Action{string}?)"/>, taking over lines begun before it.</summary>
    internal static Backend Open(
        string dataDirectory, TimeProvider? time, Action<string>? log, RepeatedLines? repeated)
    {
        if (DataFolderTrouble.FileInTheWay(dataDirectory) is { } inTheWay)
            throw new StartupException(inTheWay);
        Database? database = null;
        try
        {
            var config = Directory.CreateDirectory(Path.Combine(dataDirectory, "config"));
            database = Database.Open(dataDirectory);
            return new Backend(database, config.FullName, time, log, repeated);
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            database?.Dispose();
            if (DataFolderTrouble.Explain(dataDirectory, failure) is { } sentence)
                throw new StartupException(sentence);
            throw new StartupException($"Cannot open the database in {dataDirectory}", failure);
        }
    }

    /// <summary>A backend that stores nothing on disk, cheap enough to make one for every test.</summary>
    public static Backend InMemory(
        TimeProvider? time = null, string? configDirectory = null, Action<string>? log = null) =>
        new(Database.InMemory(), configDirectory, time, log, repeated: null);

    /// <summary>
    /// Runs on the calling thread unless another thread is writing. The path may carry a query. Without the sender's
    /// address, as for a caller in this process, nothing is limited by address.
    /// </summary>
    public Reply Handle(
        string method,
        string path,
        IEnumerable<KeyValuePair<string, string>> headers,
        ReadOnlyMemory<byte> body,
        IPAddress? sender = null)
    {
        var ticket = headers.FirstOrDefault(h => TicketHeader.Equals(h.Key, StringComparison.OrdinalIgnoreCase));
        return HandleAsync(method, path.Split('?')[0], ticket.Value, body, sender).GetAwaiter().GetResult();
    }

    internal async Task<Reply> HandleAsync(
        string method, string path, string? ticket, ReadOnlyMemory<byte> body, IPAddress? sender)
    {
        try
        {
            if (body.Length > MaxBodyBytes)
                throw Refusal.TooLarge();
            return method switch
            {
                "GET" => Get(path),
                "POST" => Reply.Data(await Post(path, ticket, body, sender).ConfigureAwait(false), time.GetUtcNow()),
                _ => throw Refusal.UnknownEndpoint(),
            };
        }
        catch (Refusal refusal)
        {
            return Refuse(refusal);
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            repeated.Write(sender, $"{method} {path} failed: {failure.Message}");
            return Refuse(Refusal.StorageFailed());
        }
    }

    /// <summary>
    /// The seconds that the game waits for players, as the configuration it is handed now says, for the relay's
    /// deadlines. The files are read at most once a second.
    /// </summary>
    public double AutoStartTime()
    {
        long now = time.GetTimestamp();
        var known = autoStartTime;
        if (known is null || time.GetElapsedTime(known.ReadAt, now) >= TimeSpan.FromSeconds(1))
            autoStartTime = known = new(now, configuration.Setting("AutoStartTime") ?? Rooms.Limits.AutoStartTime);
        return known.Seconds;
    }

    sealed record Reading(long ReadAt, double Seconds);

    internal Reply Refuse(Refusal refusal) => Reply.Error(refusal, time.GetUtcNow());

    public void Dispose()
    {
        repeated.Dispose();
        database.Dispose();
    }

    Reply Get(string path)
    {
        var now = time.GetUtcNow();
        return path switch
        {
            "/time" => Reply.Text(now.UtcTicks.ToString(CultureInfo.InvariantCulture), now),
            "/config" => Reply.Json(configuration.Read(), now),
            _ when Regions is not null && path.StartsWith(RegionDirectory.Route, StringComparison.Ordinal) =>
                Reply.Text(Regions.Locate(path[RegionDirectory.Route.Length..]), now),
            _ => throw Refusal.UnknownEndpoint(),
        };
    }

    Task<JsonObject> Post(string path, string? ticket, ReadOnlyMemory<byte> body, IPAddress? sender)
    {
        return path switch
        {
            "/Client/LoginWithAndroidDeviceID" => accounts.LogIn(Request(), "AndroidDeviceId", sender),
            "/Client/LoginWithCustomID" => accounts.LogIn(Request(), "CustomId", sender),
            "/Client/UpdateUserTitleDisplayName" => accounts.Rename(Caller(), Request()),
            "/Client/UpdateUserData" => saves.Claim(Caller(), Request()),
            "/Client/ExecuteCloudScript" => saves.RunScript(Caller(), Request()),
            "/Client/GetLeaderboard" => Task.FromResult(leaderboard.Top(Caller(), Request())),
            "/Client/GetLeaderboardAroundPlayer" => Task.FromResult(leaderboard.Around(Caller(), Request())),
            _ => throw Refusal.UnknownEndpoint(),
        };

        Caller Caller() => accounts.Authenticate(ticket);
        Fields Request() => Fields.Parse(body.Span, "The body");
    }

    static bool IsStorageFailure(Exception failure) =>
        failure is SqliteException or IOException or UnauthorizedAccessException;
}

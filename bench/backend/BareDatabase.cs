/*
 * Works on the SQLite file of the given folder, whose tables must already exist, over a single
 * connection. Populate inserts the accounts and a profile for each, and is meant to run once,
 * before any Save. Save reuses one command that updates a profile and its account in the same
 * transaction.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Ketra.Bench;

/// <summary>The server's database with no server in between: fills it, and makes a save's durable write.</summary>
internal sealed class BareDatabase : IDisposable
{
    readonly SqliteConnection connection;
    readonly SqliteCommand save;

    public BareDatabase(string folder)
    {
        // Without pooling, disposing the connection really closes the file, which lets the folder
        // be deleted afterwards.
        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "ketra.db"), Pooling = false };
        connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        // The setting holds for this connection only. FULL makes each commit wait until the log is
        // synced to disk.
        using var durable = new SqliteCommand("PRAGMA synchronous = FULL", connection);
        durable.ExecuteNonQuery();
        // IMMEDIATE takes the write lock at the start rather than at the first update. An account
        // that does not exist changes no row and raises no error.
        save = new SqliteCommand(
            """
            BEGIN IMMEDIATE;
            UPDATE profiles SET version = version + 1, saved_at = $now, stored_at = $now, json = $json
                WHERE account = $account;
            UPDATE accounts SET version = version + 1, statistics = json_patch(statistics, $statistics)
                WHERE id = $account;
            COMMIT
            """,
            connection);
    }

    /// <summary>
    /// Ids run from 1 to the number of accounts, and even 0 yields one row, since the recursion
    /// starts with it. Trophies are drawn per row, from 0 to 4999. The checkpoint empties the
    /// write-ahead log, so measuring does not begin with the filling's backlog.
    /// </summary>
    public void Populate(int accounts)
    {
        using var fill = new SqliteCommand(
            """
            WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < $accounts)
            INSERT INTO accounts (id, credential, player_id, name, statistics, version)
                SELECT n, hex(randomblob(32)), hex(randomblob(8)), 'Player ' || n,
                    json_set($statistics, '$.Trophies', abs(random() % $maxTrophies)), 1
                FROM numbers;
            INSERT INTO profiles (account, version, device, origin, saved_at, stored_at, json)
                SELECT id, 1, credential, 'bench', 0, 0, $json FROM accounts;
            PRAGMA wal_checkpoint(TRUNCATE)
            """,
            connection);
        AddPlayer(fill);
        fill.Parameters.AddWithValue("$accounts", accounts);
        fill.Parameters.AddWithValue("$maxTrophies", SamplePlayer.MaxTrophies);
        fill.ExecuteNonQuery();
    }

    /// <summary>
    /// SQLite's async methods run synchronously, so the write is done when the task is returned.
    /// </summary>
    public Task Save(int account)
    {
        // The command is reused, and adding the same names again without clearing would leave
        // duplicates.
        save.Parameters.Clear();
        AddPlayer(save);
        save.Parameters.AddWithValue("$account", account);
        save.Parameters.AddWithValue("$now", DateTime.UtcNow.Ticks);
        return save.ExecuteNonQueryAsync();
    }

    public void Dispose()
    {
        save.Dispose();
        connection.Dispose();
    }

    static void AddPlayer(SqliteCommand command)
    {
        command.Parameters.AddWithValue("$json", SamplePlayer.Profile());
        command.Parameters.AddWithValue("$statistics", JsonSerializer.Serialize(SamplePlayer.Statistics()));
    }
}

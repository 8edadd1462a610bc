/*
 * Runs SQL over a single SQLite connection, alone or in a transaction. Execute, First and All go
 * through Bind, which finds or makes the command for the SQL text and fills in its values.
 * InTransaction runs a piece of work between BEGIN and COMMIT, then the actions that the work
 * handed to AfterCommit. The commands and pending actions are shared without a lock, so callers
 * must take turns.
 */
using Microsoft.Data.Sqlite;

namespace Ketra.Server;

/// <summary>One SQLite connection that keeps its statements prepared; parameters are written $1, $2 and so on.</summary>
internal sealed class Connection : IDisposable
{
    readonly SqliteConnection connection;
    /// <summary>
    /// Keyed by the whole SQL text and kept until Dispose, so values belong in parameters: each
    /// differing text adds another command.
    /// </summary>
    readonly Dictionary<string, SqliteCommand> statements = [];
    Action? afterCommit;

    public Connection(string dataSource)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = dataSource, Pooling = false };
        connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
    }

    public void Execute(string sql, ReadOnlySpan<object> values = default) => Bind(sql, values).ExecuteNonQuery();

    public T? First<T>(string sql, ReadOnlySpan<object> values, Func<SqliteDataReader, T> read)
        where T : class
    {
        // Closing the reader frees the cached command for its next use.
        using var rows = Bind(sql, values).ExecuteReader();
        return rows.Read() ? read(rows) : null;
    }

    public List<T> All<T>(string sql, ReadOnlySpan<object> values, Func<SqliteDataReader, T> read)
    {
        using var rows = Bind(sql, values).ExecuteReader();
        var all = new List<T>();
        while (rows.Read())
            all.Add(read(rows));
        return all;
    }

    public void InTransaction(Action work)
    {
        Execute("BEGIN IMMEDIATE");
        try
        {
            work();
            Execute("COMMIT");
            afterCommit?.Invoke();
        }
        finally
        {
            // Cleared on failure too, or actions of rolled-back work would run after the next
            // commit.
            afterCommit = null;
            // Some failures, a full disk among them, have rolled back by themselves.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK");
        }
    }

    public void AfterCommit(Action action) => afterCommit += action;

    public void Dispose()
    {
        foreach (var statement in statements.Values)
            statement.Dispose();
        connection.Dispose();
    }

    SqliteCommand Bind(string sql, ReadOnlySpan<object> values)
    {
        if (!statements.TryGetValue(sql, out var statement))
        {
            statements[sql] = statement = new SqliteCommand(sql, connection);
            // Parameters are made from the first call's count, so a given text must come with the
            // same number of values every time.
            for (var i = 1; i <= values.Length; i++)
                statement.Parameters.Add(new SqliteParameter { ParameterName = $"${i}" });
        }
        for (var i = 0; i < values.Length; i++)
            statement.Parameters[i].Value = values[i];
        return statement;
    }
}

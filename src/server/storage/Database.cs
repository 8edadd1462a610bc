using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Ketra.Server;

/// <summary>The server's SQLite database: durable writes in turn, and reads that do not wait for the disk.</summary>
internal sealed class Database : IDisposable
{
    // Credentials, owners, devices and tickets are hashes. Times are UTC ticks.
    const string Schema =
        """
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY,
            credential TEXT NOT NULL UNIQUE,
            player_id TEXT NOT NULL,
            name TEXT NOT NULL DEFAULT '',
            statistics TEXT NOT NULL DEFAULT '{}',
            version INTEGER NOT NULL DEFAULT 0,
            owner TEXT,
            claimed_at_version INTEGER NOT NULL DEFAULT 0
        ) STRICT;
        CREATE TABLE IF NOT EXISTS profiles (
            account INTEGER PRIMARY KEY REFERENCES accounts,
            version INTEGER NOT NULL,
            device TEXT NOT NULL,
            origin TEXT NOT NULL,
            saved_at INTEGER NOT NULL,
            stored_at INTEGER NOT NULL,
            json TEXT NOT NULL
        ) STRICT;
        CREATE TABLE IF NOT EXISTS tickets (
            hash TEXT PRIMARY KEY,
            account INTEGER NOT NULL REFERENCES accounts,
            version_at_login INTEGER NOT NULL,
            expires INTEGER NOT NULL
        ) STRICT, WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS tickets_by_expiry ON tickets (expires);
        CREATE INDEX IF NOT EXISTS tickets_by_account ON tickets (account, expires);
        """;

    readonly ConcurrentQueue<PendingWrite> waiting = new();
    readonly SemaphoreSlim writing = new(1);
    readonly SemaphoreSlim reading;
    readonly Connection writer;
    readonly Connection reader;
    readonly FileStream? folderLock;

    Database(Connection writer, Connection reader, FileStream? folderLock)
    {
        this.writer = writer;
        this.reader = reader;
        this.folderLock = folderLock;
        reading = reader == writer ? writing : new SemaphoreSlim(1);
    }

    public static Database Open(string directory)
    {
        var folderLock = Lock(directory);
        var path = Path.GetFullPath(Path.Combine(directory, "ketra.db"));
        Connection? writer = null;
        try
        {
            writer = new Connection(path);
            writer.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            writer.Execute($"BEGIN IMMEDIATE; {Schema} COMMIT");
            return new Database(writer, new Connection(path), folderLock);
        }
        catch
        {
            writer?.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    // The ranking lives in memory, so a second server on the same folder would answer from a stale one.
    static FileStream Lock(string directory)
    {
        try
        {
            return File.Open(
                Path.Combine(directory, "server.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException failure) when (DataFolderTrouble.IsHeldByAnother(failure))
        {
            throw new StartupException($"Another server is using the data folder {directory}; stop that server, or "
                + "choose another folder with --data-dir.");
        }
    }

    public static Database InMemory()
    {
        var connection = new Connection(":memory:");
        connection.Execute(Schema);
        return new Database(connection, connection, null);
    }

    public T Read<T>(Func<Connection, T> query)
    {
        reading.Wait();
        try
        {
            return query(reader);
        }
        finally
        {
            reading.Release();
        }
    }

    /// <summary>
    /// Stores all of the work or none of it, on the disk before the task completes. The work may be rolled back and
    /// run again, so any effect outside the database belongs in <see cref="Connection.AfterCommit"/>.
    /// </summary>
    public async Task<T> Write<T>(Func<Connection, T> work)
    {
        T result = default!;
        var write = new PendingWrite(() => result = work(writer));
        waiting.Enqueue(write);
        await writing.WaitAsync().ConfigureAwait(false);
        try
        {
            if (!write.Committed)
                TryCommitWaiting();
            if (!write.Committed)
                writer.InTransaction(write.Work);
            return result;
        }
        finally
        {
            writing.Release();
        }
    }

    public void Dispose()
    {
        writing.Wait();
        reader.Dispose();
        writer.Dispose();
        folderLock?.Dispose();
        writing.Release();
    }

    // Flushing the disk is most of a write's cost, so all that are waiting share one commit.
    void TryCommitWaiting()
    {
        var batch = new List<PendingWrite>();
        while (waiting.TryDequeue(out var write))
            batch.Add(write);
        try
        {
            writer.InTransaction(() => batch.ForEach(write => write.Work()));
            batch.ForEach(write => write.Committed = true);
        }
        catch (Exception failure) when (failure is SqliteException or Refusal)
        {
            // Each runs again alone on its own turn, so the failure reaches only the caller it belongs to.
        }
    }

    sealed record PendingWrite(Action Work)
    {
        public bool Committed { get; set; }
    }
}

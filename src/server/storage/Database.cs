namespace Ketra.Server;

/// <summary>The server's SQLite database: one durable write at a time, and reads that do not wait for the disk.</summary>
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
        """;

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
        // The ranking lives in memory, so a second server on the same folder would answer from a stale one.
        var folderLock = File.Open(
            Path.Combine(directory, "server.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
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

    /// <summary>Runs the work as one transaction, which is on the disk when the task completes.</summary>
    public async Task<T> Write<T>(Func<Connection, T> work)
    {
        await writing.WaitAsync().ConfigureAwait(false);
        try
        {
            return writer.InTransaction(work);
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
}

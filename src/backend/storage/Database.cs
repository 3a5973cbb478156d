/*
 * Runs every piece of database work as one transaction on a single connection. Read and Write both
 * go through Run, which takes the lock, opens the connection if there is none yet, hands the work
 * a Transaction and commits once it returns. The lock serialises the threads of this process,
 * while SQLite's own file locks hold off other processes. After Dispose, further work throws.
 */
using Microsoft.Data.Sqlite;

namespace Brevant.Backend;

/// <summary>The SQLite database, opened on first use. Several processes may use its file at once.</summary>
internal sealed class Database(string? folder) : IDisposable
{
    private const string FileName = "backend.db";

    // Shorter than a request's time-out, so that a locked file is reported as such.
    private const int SecondsToWaitForLock = 5;

    /// <summary>
    /// Runs at each opening and leaves existing tables as they are, so a column added here does not
    /// reach an older file. Some inserts give their values by position and depend on the column
    /// order.
    /// </summary>
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS levels (gid INTEGER PRIMARY KEY, header TEXT NOT NULL, sub_maps TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS level_drafts (
            gid INTEGER PRIMARY KEY, header TEXT NOT NULL, sub_maps TEXT NOT NULL, touched INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS play_counts (gid INTEGER PRIMARY KEY, starts INTEGER NOT NULL, clears INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS crash_reports (id INTEGER PRIMARY KEY, received TEXT NOT NULL, report TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY,
            token_hash TEXT NOT NULL UNIQUE,
            ticket_hash TEXT NOT NULL UNIQUE,
            display_name TEXT NOT NULL DEFAULT '',
            avatar_url TEXT NOT NULL DEFAULT '');
        CREATE TABLE IF NOT EXISTS user_data (
            player INTEGER NOT NULL REFERENCES players, name TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (player, name));
        CREATE TABLE IF NOT EXISTS statistics (
            player INTEGER NOT NULL REFERENCES players, name TEXT NOT NULL, value INTEGER NOT NULL, PRIMARY KEY (player, name));
        CREATE INDEX IF NOT EXISTS leaderboards ON statistics (name, value DESC, player);
        """;

    private readonly Lock gate = new();
    private SqliteConnection? connection;
    private bool isDisposed;

    public T Read<T>(Func<Transaction, T> work) => Run(work, writes: false);

    /// <summary>Does all of <paramref name="work"/> or, when it throws, none of it.</summary>
    public T Write<T>(Func<Transaction, T> work) => Run(work, writes: true);

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            connection?.Dispose();
        }
    }

    /// <summary>
    /// The work must not call Read or Write on this object: the lock would let the same thread in
    /// again, but the connection cannot begin a second transaction inside the first.
    /// </summary>
    private T Run<T>(Func<Transaction, T> work, bool writes)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            // A write takes SQLite's write lock at the start, so work that reads before it writes
            // cannot fail halfway on upgrading its lock. When the work throws, the transaction is
            // disposed without a commit, which rolls it back.
            using var transaction = (connection ??= Open()).BeginTransaction(deferred: !writes);
            var result = work(new Transaction(connection));
            transaction.Commit();
            return result;
        }
    }

    private SqliteConnection Open()
    {
        // Without a folder the data lives in memory and is gone when this connection closes.
        string source = folder is null ? ":memory:" : Path.Join(Directory.CreateDirectory(folder).FullName, FileName);
        var settings = new SqliteConnectionStringBuilder { DataSource = source, Pooling = false, DefaultTimeout = SecondsToWaitForLock };
        var opened = new SqliteConnection(settings.ConnectionString);
        try
        {
            opened.Open();
            using var command = new SqliteCommand(Schema, opened);
            command.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            // The field is still null after a failure here, so the next call tries to open again.
            opened.Dispose();
            throw;
        }
    }
}

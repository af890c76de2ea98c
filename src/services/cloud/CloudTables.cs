/*
 * Holds one SQLite connection for its whole life. Reads, writes and copies go through Execute,
 * which binds the values by position, the first as $1. CloudStore makes it on first use, calls it
 * under its lock, and runs each batch between Begin and a commit.
 */
using Microsoft.Data.Sqlite;

namespace Corvale.Services;

/// <summary>One row for each dataset, under the hash of its identity's ID. For one thread at a time.</summary>
internal sealed class CloudTables : IDisposable
{
    private readonly SqliteConnection connection;

    public CloudTables(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            // With full sync in WAL mode, a commit returns once the log is flushed to the disk,
            // which CloudStore.Run relies on.
            Execute("""
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = FULL;
                CREATE TABLE IF NOT EXISTS datasets (
                    identity BLOB NOT NULL, name TEXT NOT NULL, json BLOB NOT NULL, PRIMARY KEY (identity, name));
                """);
        }
        catch (SqliteException)
        {
            // A constructor that throws leaves its caller nothing to dispose, so the connection is
            // closed here.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Disposing it without a commit undoes everything since.</summary>
    public SqliteTransaction Begin() => connection.BeginTransaction();

    /// <summary>
    /// The column is never null, so a null result means that there is no such row.
    /// </summary>
    public byte[]? Read(byte[] identity, string name) =>
        (byte[]?)Execute("SELECT json FROM datasets WHERE identity = $1 AND name = $2", identity, name);

    public void Write(byte[] identity, string name, byte[] json) =>
        Execute("INSERT INTO datasets VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET json = $3", identity, name, json);

    /// <summary>
    /// SQLite refuses VACUUM inside a transaction, and refuses a target file that is not empty.
    /// </summary>
    public void CopyTo(string path) => Execute("VACUUM INTO $1", path);

    public void Dispose() => connection.Dispose();

    private object? Execute(string sql, params object[] values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
        {
            command.Parameters.AddWithValue($"${index + 1}", value);
        }

        return command.ExecuteScalar();
    }
}

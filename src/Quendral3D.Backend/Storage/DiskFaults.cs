using Microsoft.Data.Sqlite;

namespace Quendral3D.Backend;

/// <summary>
/// Points where the storage layer writes to the disk, each of which may be set to meet what a full disk does to it, so that what
/// the backend does then can be tried.
/// </summary>
public sealed class DiskFaults
{
    // The system's number for a full disk, and SQLite's code for it.
    private const int NoSpace = 28;
    private const int Full = 13;

    /// <summary>The copy of the log that opening keeps runs out of room halfway.</summary>
    public bool IsCopyingLogFull { get; set; }

    /// <summary>Every fold of the log into the file runs out of room.</summary>
    public bool IsFoldingFull { get; set; }

    internal void CopyLog(string log, string copy)
    {
        if (!IsCopyingLogFull)
        {
            File.Copy(log, copy);
            return;
        }

        using (var source = File.OpenRead(log))
        using (var target = File.Create(copy))
        {
            var half = new byte[source.Length / 2];
            source.ReadExactly(half);
            target.Write(half);
        }

        throw new IOException("No space left on device", NoSpace);
    }

    internal void Fold(SqliteConnection connection)
    {
        if (IsFoldingFull)
            throw new SqliteException("database or disk is full", Full);

        using var checkpoint = connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        checkpoint.ExecuteNonQuery();
    }
}

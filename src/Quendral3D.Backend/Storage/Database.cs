using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quendral3D.Backend;

/// <summary>
/// The SQLite file, its per-feature schema versions, and the lock that makes transactions run one at a time. Lookups that change
/// nothing go through a connection of their own, which the write-ahead log lets read beside a transaction under way.
/// </summary>
internal sealed class Database(BackendOptions options)
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Held while the database is open, so that no second backend, nor a game's own one, opens the same folder.</summary>
    private const string LockFileName = "backend.lock";

    private readonly Lock _gate = new();
    private readonly Lock _readGate = new();
    private FileStream? _folderLock;
    private readonly OrderedDictionary<string, string[]> _schema = [];
    private SqliteConnection? _connection;

    /// <summary>The read-only connection, which the write-ahead log lets read what is committed while a transaction writes.</summary>
    private SqliteConnection? _reader;

    /// <summary>The name beside the database that a damaged one is moved to, so that a fresh one can start.</summary>
    public const string DamagedFileName = BackendServer.DatabaseFileName + ".damaged";

    // SQLite's result codes for a file that is no database, or one whose pages do not hold together.
    private const int NotADatabase = 26;
    private const int Corrupt = 11;

    // The system's codes for a file that another process has locked.
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int WouldBlock = 11;
    private const int WouldBlockOnMac = 35;

    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    public bool IsOpen => _connection is not null;

    /// <summary>What the last opening did about a damaged file, if it found one.</summary>
    public string? Recovery { get; private set; }

    public void Declare(string feature, string[] versions) => _schema.Add(feature, versions);

    /// <summary>
    /// Opens the database, or a fresh one in place of a damaged file, which is kept aside: each game then brings its player back
    /// with its next sync, as it does for a backend that has never heard of it.
    /// </summary>
    public void Open()
    {
        lock (_gate)
        {
            Recovery = null;
            TakeFolder();
            try
            {
                OpenFile();
            }
            catch (SqliteException problem) when (problem.SqliteErrorCode is NotADatabase or Corrupt)
            {
                Close();
                SetDamagedFileAside();
                Recovery = $"{BackendServer.DatabaseFileName} was damaged ({problem.Message.ReplaceLineEndings(" ")}); it is kept " +
                    $"as {DamagedFileName}, and a fresh database fills again as the games sync.";
                OpenFile();
            }
        }
    }

    public void Close()
    {
        lock (_gate)
        {
            lock (_readGate)
            {
                // The reader goes first, so that the last connection to close, which folds the log into the file, may write.
                _reader?.Dispose();
                _reader = null;
            }

            _connection?.Dispose();
            _folderLock?.Dispose();
            (_connection, _folderLock) = (null, null);
        }
    }

    /// <param name="committed">Runs after the commit and before the next transaction, so that news of the commits keeps their order.</param>
    public T Transact<T>(Func<T> work, Action? committed = null)
    {
        lock (_gate)
        {
            using var transaction = Connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            committed?.Invoke();
            return result;
        }
    }

    /// <summary>
    /// Runs work that only reads, on what is committed when it begins, without waiting for a transaction under way. The work must
    /// write nothing: the connection it runs on refuses any change.
    /// </summary>
    public T Read<T>(Func<SqliteConnection, T> work)
    {
        lock (_readGate)
        {
            var reader = _reader ?? throw new InvalidOperationException("The backend is not running.");
            using var transaction = reader.BeginTransaction(deferred: true);
            return work(reader);
        }
    }

    /// <summary>Runs work on the connection of the transaction that holds the lock.</summary>
    public T Transact<T>(Func<SqliteConnection, T> work, Action? committed = null) => Transact(() => work(Connection), committed);

    /// <summary>A command on the transactions' connection in which every interpolated value is a parameter.</summary>
    public SqliteCommand Command(FormattableString sql) => Command(Connection, sql);

    /// <summary>A command in which every interpolated value is a parameter.</summary>
    public static SqliteCommand Command(SqliteConnection connection, FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = command.Parameters.AddWithValue($"$p{i}", sql.GetArgument(i) ?? DBNull.Value).ParameterName;
        }

        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        return command;
    }

    private void OpenFile()
    {
        var source = new SqliteConnectionStringBuilder { DataSource = CreateFile(), Pooling = false, ForeignKeys = true };
        _connection = new SqliteConnection(source.ToString());
        _connection.Open();

        var stored = ReadVersions();
        using (var check = Command($"PRAGMA quick_check"))
        {
            if (check.ExecuteScalar() is not "ok")
            {
                throw new SqliteException($"{source.DataSource} does not hold together.", Corrupt);
            }
        }

        if (stored.Any(entry => entry.Value > (_schema.GetValueOrDefault(entry.Key)?.Length ?? 0)))
        {
            throw new InvalidDataException($"{source.DataSource} was written by a newer version of the game.");
        }

        // A throw-away database keeps the log too, so that its lookups read beside the transactions as a lasting one's do.
        Run(options.IsDurable ? "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL" : "PRAGMA journal_mode = WAL; PRAGMA synchronous = OFF");
        Transact(() => Migrate(stored));
        lock (_readGate)
        {
            _reader?.Dispose();
            _reader = new SqliteConnection(new SqliteConnectionStringBuilder(source.ToString()) { Mode = SqliteOpenMode.ReadOnly }.ToString());
            _reader.Open();
        }
    }

    private SqliteConnection Connection => _connection ?? throw new InvalidOperationException("The backend is not running.");

    private string CreateFile()
    {
        var path = Path.Combine(options.DataFolder, BackendServer.DatabaseFileName);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(options.DataFolder);
        }
        else if (!File.Exists(path))
        {
            Directory.CreateDirectory(options.DataFolder, OwnerOnly | UnixFileMode.UserExecute);
            File.Open(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly })
                .Dispose();
        }

        return path;
    }

    private void TakeFolder()
    {
        CreateFile();
        var locking = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            locking.UnixCreateMode = OwnerOnly;
        }

        try
        {
            _folderLock ??= new FileStream(Path.Combine(options.DataFolder, LockFileName), locking);
        }
        catch (IOException problem) when (IsHeldElsewhere(problem))
        {
            throw new IOException($"Another backend, or a running game's own, is already using the data folder {options.DataFolder}.", problem);
        }
    }

    /// <summary>Whether a lock was refused because another process holds it; outside Windows the code is the error number.</summary>
    private static bool IsHeldElsewhere(IOException problem) => OperatingSystem.IsWindows()
        ? (problem.HResult & 0xFFFF) is SharingViolation or LockViolation
        : problem.HResult is WouldBlock or WouldBlockOnMac;

    private void SetDamagedFileAside()
    {
        var path = Path.Combine(options.DataFolder, BackendServer.DatabaseFileName);
        File.Move(path, Path.Combine(options.DataFolder, DamagedFileName), overwrite: true);
        foreach (var suffix in CompanionSuffixes)
        {
            File.Delete(path + suffix);
        }
    }

    private Dictionary<string, int> ReadVersions()
    {
        var versions = new Dictionary<string, int>();
        using var exists = Command($"SELECT 1 FROM sqlite_master WHERE name = 'schema_versions'");
        if (exists.ExecuteScalar() is not null)
        {
            using var select = Command($"SELECT feature, version FROM schema_versions");
            using var row = select.ExecuteReader();
            while (row.Read())
            {
                versions[row.GetString(0)] = row.GetInt32(1);
            }
        }

        return versions;
    }

    private bool Migrate(Dictionary<string, int> stored)
    {
        Run("CREATE TABLE IF NOT EXISTS schema_versions (feature TEXT PRIMARY KEY, version INTEGER NOT NULL)");
        foreach (var (feature, versions) in _schema.Where(entry => entry.Value.Length > stored.GetValueOrDefault(entry.Key)))
        {
            foreach (var script in versions.Skip(stored.GetValueOrDefault(feature)))
            {
                Run(script);
            }

            using var record = Command($"INSERT OR REPLACE INTO schema_versions VALUES ({feature}, {versions.Length})");
            record.ExecuteNonQuery();
        }

        return true;
    }

    private void Run(string script)
    {
        using var command = Connection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
    }
}

using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quendral3D.Backend;

/// <summary>
/// The SQLite file, its per-feature schema versions, and the gate that lets transactions in one at a time, fairly between clients.
/// Lookups that change nothing go through a connection of their own, which the write-ahead log lets read beside a transaction under way.
/// </summary>
internal sealed class Database(BackendOptions options)
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Held while the database is open, so that no second backend, nor a game's own one, opens the same folder.</summary>
    private const string LockFileName = "backend.lock";

    private readonly FairGate _gate = new();

    /// <summary>Whom the transactions of the work under way are for, as the gate shares its turns between them.</summary>
    private readonly AsyncLocal<string?> _client = new();
    private readonly Lock _readGate = new();
    private FileStream? _folderLock;
    private readonly OrderedDictionary<string, string[]> _schema = [];

    /// <summary>Folders whose files belong to the records, which go aside with a damaged file so that the two stay together.</summary>
    private readonly List<string> _companionFolders = [];
    private SqliteConnection? _connection;

    /// <summary>
    /// Read-only connections that are free, which the write-ahead log lets read what is committed while a transaction writes. Each
    /// lookup takes one of its own, so that a long read, such as a support log fetched again and again, keeps no other lookup waiting.
    /// </summary>
    private readonly Stack<SqliteConnection> _readers = [];

    /// <summary>How the read-only connections open; empty while the database is closed.</summary>
    private string _readerSource = "";

    /// <summary>Counts the closings, so that a reader out while the database closed, or opened afresh, is not kept.</summary>
    private int _readerOpening;

    /// <summary>Free read-only connections kept open for the next lookups; one beyond them is closed when its lookup is done.</summary>
    private const int KeptReaders = 4;

    /// <summary>
    /// The connection that folds the log into the file beside the transactions, so that no transaction waits for a checkpoint's
    /// writes; guarded by its own lock, and a checkpoint runs while <see cref="_isFolding"/> is set.
    /// </summary>
    private SqliteConnection? _folder;
    private readonly Lock _folderGate = new();
    private int _isFolding;
    private string _logPath = "";

    /// <summary>The name beside the database that a damaged one is moved to, so that a fresh one can start.</summary>
    public const string DamagedSuffix = ".damaged";

    public const string DamagedFileName = BackendServer.DatabaseFileName + DamagedSuffix;

    // SQLite's result codes for a file that is no database, or one whose pages do not hold together.
    private const int NotADatabase = 26;
    private const int Corrupt = 11;

    // The system's codes for a file that another process has locked.
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int WouldBlock = 11;
    private const int WouldBlockOnMac = 35;

    /// <summary>What the log keeps of its file once it starts over.</summary>
    private const int KeptLogBytes = 1024 * 1024;

    /// <summary>A log this long is folded into the file beside the transactions.</summary>
    private const int CheckpointLogBytes = 4 * 1024 * 1024;

    /// <summary>A log this long is folded by the transaction that finds it.</summary>
    private const int MaxLogBytes = 32 * 1024 * 1024;

    private const string LogSuffix = "-wal";

    private static readonly string[] CompanionSuffixes = [LogSuffix, "-shm", "-journal"];

    /// <summary>Bodies too long to hold in memory are written beside the database as they come, in files of these names.</summary>
    private const string SpoolPattern = "upload-*.tmp";

    public bool IsOpen => _connection is not null;

    public DiskFaults Faults { get; } = new();

    /// <summary>Transactions waiting for the one under way.</summary>
    public int Waiting => _gate.Waiting;

    /// <summary>
    /// The client that the transactions of the request under way, and of what it awaits, count for: its account once signed in, its
    /// address before; none for the backend's own work.
    /// </summary>
    public string? Client
    {
        get => _client.Value;
        set => _client.Value = value;
    }

    /// <summary>Runs as each transaction takes its turn, with the client it counts for.</summary>
    public Action<string>? Taken
    {
        get => _gate.Taken;
        set => _gate.Taken = value;
    }

    /// <summary>What the last opening did about a damaged file, if it found one.</summary>
    public string? Recovery { get; private set; }

    /// <summary>
    /// Runs at each opening once the tables are up to date, before any lookup can be served and so before any request gets past its
    /// token: what it finds beside the database, such as files a crash left half made, belongs to no request under way.
    /// </summary>
    public Action? Opened { get; set; }

    public void Declare(string feature, string[] versions) => _schema.Add(feature, versions);

    /// <summary>Names a folder, beside the file, of files that only the records lead to; a damaged file takes it along when set aside.</summary>
    public void KeepWithFile(string folderName) => _companionFolders.Add(folderName);

    /// <summary>
    /// Opens the database, or a fresh one in place of a damaged file, which is kept aside: each game then brings its player back
    /// with its next sync, as it does for a backend that has never heard of it.
    /// </summary>
    public void Open()
    {
        _gate.Enter("");
        try
        {
            Recovery = null;
            TakeFolder();
            // What a crash left being received is no one's any more, and nothing is received before the database is open.
            foreach (var spool in Directory.EnumerateFiles(options.DataFolder, SpoolPattern))
            {
                File.Delete(spool);
            }

            var log = Path.Combine(options.DataFolder, BackendServer.DatabaseFileName + LogSuffix);
            // Opening folds the log that a crash left into the file, and closing a damaged one gives it up, so a copy is kept until
            // the file has shown that it holds together.
            var logCopy = log + ".opening";
            KeepCopy(log, logCopy, Faults);

            try
            {
                OpenFile();
            }
            catch (SqliteException problem) when (problem.SqliteErrorCode is NotADatabase or Corrupt)
            {
                // The folder stays this backend's while the damaged file goes aside and the fresh one starts.
                CloseConnections();
                SetDamagedFileAside(logCopy);
                Recovery = $"{BackendServer.DatabaseFileName} was damaged ({problem.Message.ReplaceLineEndings(" ")}); it is kept " +
                    $"as {DamagedFileName}, and a fresh database fills again as the games sync.";
                OpenFile();
            }
            finally
            {
                File.Delete(logCopy);
            }
        }
        finally
        {
            _gate.Exit();
        }
    }

    public void Close()
    {
        _gate.Enter("");
        try
        {
            CloseConnections();
            _folderLock?.Dispose();
            _folderLock = null;
        }
        finally
        {
            _gate.Exit();
        }
    }

    private void CloseConnections()
    {
        _gate.Enter("");
        try
        {
            lock (_folderGate)
            {
                _folder?.Dispose();
                _folder = null;
            }

            lock (_readGate)
            {
                // The readers go first, so that the last connection to close, which folds the log into the file, may write.
                CloseReaders();
            }

            _connection?.Dispose();
            _connection = null;
        }
        finally
        {
            _gate.Exit();
        }
    }

    /// <summary>A file of its own for a body being received, which goes with the next opening if it is left behind.</summary>
    public string NewSpoolPath() => Path.Combine(options.DataFolder, SpoolPattern.Replace("*", Guid.NewGuid().ToString("N"), StringComparison.Ordinal));

    /// <param name="committed">Runs after the commit and before the next transaction, so that news of the commits keeps their order.</param>
    public T Transact<T>(Func<T> work, Action? committed = null)
    {
        _gate.Enter(Client ?? "");
        try
        {
            using var transaction = Connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            committed?.Invoke();
            KeepLogShort();
            return result;
        }
        finally
        {
            _gate.Exit();
        }
    }

    /// <summary>
    /// Runs work that only reads, on what is committed when it begins, without waiting for a transaction under way. The work must
    /// write nothing: the connection it runs on refuses any change.
    /// </summary>
    public T Read<T>(Func<SqliteConnection, T> work)
    {
        var (reader, opening) = TakeReader();
        try
        {
            using var transaction = reader.BeginTransaction(deferred: true);
            return work(reader);
        }
        finally
        {
            GiveBack(reader, opening);
        }
    }

    private (SqliteConnection Reader, int Opening) TakeReader()
    {
        string source;
        int opening;
        lock (_readGate)
        {
            opening = _readerOpening;
            if (_readers.TryPop(out var free))
            {
                return (free, opening);
            }

            source = _readerSource is "" ? throw new InvalidOperationException("The backend is not running.") : _readerSource;
        }

        var reader = new SqliteConnection(source);
        reader.Open();
        return (reader, opening);
    }

    /// <summary>Keeps a reader for the next lookup, unless enough are kept or the database has closed, or was opened afresh, meanwhile.</summary>
    private void GiveBack(SqliteConnection reader, int opening)
    {
        lock (_readGate)
        {
            if (opening == _readerOpening && _readers.Count < KeptReaders)
            {
                _readers.Push(reader);
                return;
            }
        }

        reader.Dispose();
    }

    private void CloseReaders()
    {
        _readerSource = "";
        _readerOpening++;
        while (_readers.TryPop(out var reader))
        {
            reader.Dispose();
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
        _logPath = source.DataSource + LogSuffix;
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
        // The log starts over once folded into the file, and gives back what a long transaction, such as a support log, made it take.
        // The checkpoints run beside the transactions, on a connection of their own.
        Run($"PRAGMA journal_size_limit = {KeptLogBytes}; PRAGMA wal_autocheckpoint = 0");
        Transact(() => Migrate(stored));
        Opened?.Invoke();
        lock (_readGate)
        {
            CloseReaders();
            var reader = new SqliteConnection(new SqliteConnectionStringBuilder(source.ToString()) { Mode = SqliteOpenMode.ReadOnly }.ToString());
            reader.Open();
            _readerSource = reader.ConnectionString;
            _readers.Push(reader);
        }

        lock (_folderGate)
        {
            _folder?.Dispose();
            _folder = new SqliteConnection(source.ToString());
            _folder.Open();
        }
    }

    /// <summary>
    /// Folds a long log into the file on the checkpoints' connection, while the next transactions go on. A checkpoint beside a
    /// steady writer may never reach the log's end, which is what lets the log start over, so a log that grows past its bound
    /// anyway is folded by the transaction that finds it, which then holds the database only for what is left.
    /// </summary>
    private void KeepLogShort()
    {
        long logBytes = new FileInfo(_logPath) is { Exists: true } log ? log.Length : 0;
        if (logBytes >= MaxLogBytes)
        {
            try
            {
                Faults.Fold(Connection);
            }
            catch (SqliteException)
            {
                // The transaction is committed whatever the checkpoint meets, such as a full disk, and its caller must hear so; the
                // log stays whole until a later checkpoint folds it.
            }
        }
        else if (logBytes >= CheckpointLogBytes && Interlocked.Exchange(ref _isFolding, 1) == 0)
        {
            Task.Run(Fold);
        }
    }

    private void Fold()
    {
        try
        {
            lock (_folderGate)
            {
                if (_folder is { } folder)
                {
                    Faults.Fold(folder);
                }
            }
        }
        catch (SqliteException)
        {
            // What is not folded now is folded by a later checkpoint, or by the transaction that finds the log past its bound.
        }
        finally
        {
            Volatile.Write(ref _isFolding, 0);
        }
    }

    private SqliteConnection Connection => _connection ?? throw new InvalidOperationException("The backend is not running.");

    private string CreateFile()
    {
        var path = Path.Combine(options.DataFolder, BackendServer.DatabaseFileName);
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
        {
            // A log without its file, as a file removed by hand leaves, would be read into the fresh one as if it were its own.
            foreach (var suffix in CompanionSuffixes)
            {
                File.Delete(path + suffix);
            }

            File.Open(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly })
                .Dispose();
        }

        return path;
    }

    /// <summary>
    /// Takes the folder before anything in it is touched, so that a backend refused it leaves alone what the one holding it keeps
    /// there, even while that one has its file out of the way.
    /// </summary>
    private void TakeFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(options.DataFolder);
        }
        else
        {
            Directory.CreateDirectory(options.DataFolder, OwnerOnly | UnixFileMode.UserExecute);
        }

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

    /// <summary>
    /// Moves the damaged file aside with the log it was opened with, which may hold the last transactions and is what SQLite reads
    /// beside a file of that name, so that the copy kept opens as it was; what an earlier damaged copy left beside it goes.
    /// </summary>
    private void SetDamagedFileAside(string logCopy)
    {
        // The folders go first: a crash before the file follows finds it still damaged and sets it aside again, whereas a file moved
        // first would leave its folders to a fresh database that has no records of them.
        foreach (var name in _companionFolders)
        {
            var folder = Path.Combine(options.DataFolder, name);
            var aside = folder + DamagedSuffix;
            if (Directory.Exists(folder))
            {
                if (Directory.Exists(aside))
                {
                    Directory.Delete(aside, recursive: true);
                }

                Directory.Move(folder, aside);
            }
        }

        var path = Path.Combine(options.DataFolder, BackendServer.DatabaseFileName);
        var damaged = Path.Combine(options.DataFolder, DamagedFileName);
        File.Move(path, damaged, overwrite: true);
        foreach (var suffix in CompanionSuffixes)
        {
            File.Delete(path + suffix);
            File.Delete(damaged + suffix);
        }

        if (File.Exists(logCopy))
        {
            File.Move(logCopy, damaged + LogSuffix);
        }
    }

    /// <summary>
    /// Copies the log that opening is about to fold, as far as there is room for it: the copy only serves a file that turns out to be
    /// damaged, so a full disk must not keep a sound one from opening, and what is left of a copy that failed, or of one that a crash
    /// left behind, goes rather than passing for the log.
    /// </summary>
    private static void KeepCopy(string log, string copy, DiskFaults faults)
    {
        File.Delete(copy);
        if (!File.Exists(log))
        {
            return;
        }

        try
        {
            faults.CopyLog(log, copy);
        }
        catch (IOException)
        {
            File.Delete(copy);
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

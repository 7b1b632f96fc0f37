using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Backend;

/// <summary>
/// Keeps each player's latest support logs, for whoever holds a log's link. A log is a file of its own beside the database, written
/// and flushed before its transaction, so that a long one holds the database only for the moment it takes to note it; each start
/// removes a file that has no record and a record that has no file, which is what a crash at any point can leave.
/// </summary>
internal static class SupportFeature
{
    private const int LogsPerPlayer = 5;

    /// <summary>What a player's logs take together; the newest one is kept whatever its size.</summary>
    private static readonly int KeptBytesPerPlayer = SupportEndpoints.SendSupportLog.MaxRequestBytes;
    private const int IdDigits = 32;

    private const string FolderName = "support-logs";
    private const string LogExtension = ".log";
    private const string PartExtension = ".tmp";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void Register(Api api)
    {
        api.Schema("support", "CREATE TABLE support_logs (id TEXT PRIMARY KEY, user_id TEXT NOT NULL, log TEXT NOT NULL)", """
            ALTER TABLE support_logs ADD COLUMN bytes INTEGER NOT NULL DEFAULT 0;
            UPDATE support_logs SET bytes = length(CAST(log AS BLOB));
            CREATE INDEX IF NOT EXISTS support_logs_by_user ON support_logs (user_id);
            """, "ALTER TABLE support_logs ADD COLUMN in_file INTEGER NOT NULL DEFAULT 0");
        api.Map(SupportEndpoints.SendSupportLog, nameof(SendSupportLogRequestDTO.supportLogData), () => Open(api), Store);
        api.MapHttp(HttpMethods.Get, SupportEndpoints.DownloadPath, http => Download(api, http));
        api.OnDeletingPlayer += call => Forget(call.Db, call.Db.Query($"SELECT id FROM support_logs WHERE user_id = {call.UserId}", row => row.GetString(0)));
        api.OnOpened += Settle;
        api.Database.KeepWithFile(FolderName);
    }

    /// <summary>A log is decoded into its file as its body is read, and that file flushed to disk and named, before its transaction.</summary>
    private static SupportLogFile Open(Api api)
    {
        string folder = FolderOf(api);
        CreateFolder(folder);
        string id = RandomNumberGenerator.GetHexString(IdDigits, lowercase: true);
        return new SupportLogFile(id, Path.Combine(folder, id + PartExtension), PathOf(api, id), NewFileOptions());
    }

    private static SendSupportLogResponseDTO Store(Call call, SupportLogFile log)
    {
        call.Db.Execute($"INSERT INTO support_logs (id, user_id, log, bytes, in_file) VALUES ({log.Id}, {call.UserId}, '', {log.Bytes}, 1)");
        call.Db.Committed += log.Recorded;
        var dropped = call.Db.Query($"""
            SELECT id FROM (
                SELECT id, ROW_NUMBER() OVER newest AS place, SUM(bytes) OVER newest AS kept FROM support_logs
                WHERE user_id = {call.UserId} WINDOW newest AS (ORDER BY rowid DESC))
            WHERE place > 1 AND (place > {LogsPerPlayer} OR kept > {KeptBytesPerPlayer})
            """, row => row.GetString(0));
        Forget(call.Db, dropped);
        return new() { downloadURL = $"{call.Origin}{SupportEndpoints.DownloadPath}?id={log.Id}" };
    }

    /// <summary>Drops the records, and their files once that is committed; a crash between the two leaves files the next start removes.</summary>
    private static void Forget(Transaction db, List<string> ids)
    {
        if (ids.Count == 0)
            return;
        foreach (string id in ids)
            db.Execute($"DELETE FROM support_logs WHERE id = {id}");
        var api = db.Api;
        db.Committed += () => ids.ForEach(id => File.Delete(PathOf(api, id)));
    }

    private static async Task Download(Api api, HttpContext http)
    {
        // Only a recorded id names a file, and the record is read beside the transactions, as the file is.
        string id = http.Request.Query["id"].ToString();
        bool isKept = id.Length == IdDigits && id.All(char.IsAsciiHexDigitLower)
            && api.Read(db => db.Number($"SELECT 1 FROM support_logs WHERE id = {id}")) is not null;
        FileStream? file = null;
        try
        {
            file = isKept ? new FileStream(PathOf(api, id), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 64 * 1024, useAsync: true) : null;
        }
        catch (IOException error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            // Dropped since its record was read.
        }

        if (file is null)
            throw new BadHttpRequestException("There is no such log.", StatusCodes.Status404NotFound);

        await using (file)
        {
            http.Response.ContentType = "text/plain; charset=utf-8";
            http.Response.Headers.XContentTypeOptions = "nosniff";
            http.Response.ContentLength = file.Length;
            await file.CopyToAsync(http.Response.Body, http.RequestAborted);
        }
    }

    /// <summary>
    /// Makes the files and the records agree before any request is served: what a crash left half written goes, a file without its
    /// record goes, and a record whose file did not reach the disk goes. Logs that were kept in the database move to files. A damaged
    /// database takes its logs' folder along when it is set aside, before a fresh one is made.
    /// </summary>
    private static void Settle(Transaction db)
    {
        string folder = FolderOf(db.Api);
        CreateFolder(folder);
        foreach (string part in Directory.EnumerateFiles(folder, "*" + PartExtension))
            File.Delete(part);

        foreach (string id in db.Query($"SELECT id FROM support_logs WHERE in_file = 0", row => row.GetString(0)))
            WriteWhole(folder, id, Encoding.UTF8.GetBytes(db.Text($"SELECT log FROM support_logs WHERE id = {id}") ?? ""));
        db.Execute($"UPDATE support_logs SET in_file = 1, log = '' WHERE in_file = 0");

        var recorded = db.Query($"SELECT id FROM support_logs", row => row.GetString(0)).ToHashSet();
        foreach (string file in Directory.EnumerateFiles(folder, "*" + LogExtension))
        {
            if (!recorded.Remove(Path.GetFileNameWithoutExtension(file)))
                File.Delete(file);
        }

        foreach (string missing in recorded)
            db.Execute($"DELETE FROM support_logs WHERE id = {missing}");
    }

    /// <summary>Writes a log under a name of its own, flushes it to disk and only then gives it its name, so that no log is ever half.</summary>
    private static void WriteWhole(string folder, string id, ReadOnlySpan<byte> text)
    {
        CreateFolder(folder);
        string part = Path.Combine(folder, id + PartExtension);
        try
        {
            using (var file = new FileStream(part, NewFileOptions()))
            {
                file.Write(text);
                file.Flush(flushToDisk: true);
            }

            File.Move(part, Path.Combine(folder, id + LogExtension), overwrite: true);
        }
        catch
        {
            File.Delete(part);
            throw;
        }
    }

    private static FileStreamOptions NewFileOptions()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return options;
    }

    private static void CreateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
    }

    private static string FolderOf(Api api) => Path.Combine(api.Options.DataFolder, FolderName);

    private static string PathOf(Api api, string id) => Path.Combine(FolderOf(api), id + LogExtension);
}

using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Backend;

/// <summary>Keeps each player's latest support logs, for whoever holds a log's link.</summary>
internal static class SupportFeature
{
    private const int LogsPerPlayer = 5;

    /// <summary>What a player's logs take together; the newest one is kept whatever its size.</summary>
    private static readonly int KeptBytesPerPlayer = SupportEndpoints.SendSupportLog.MaxRequestBytes;
    private const int IdDigits = 32;

    public static void Register(Api api)
    {
        api.Schema("support", "CREATE TABLE support_logs (id TEXT PRIMARY KEY, user_id TEXT NOT NULL, log TEXT NOT NULL)", """
            ALTER TABLE support_logs ADD COLUMN bytes INTEGER NOT NULL DEFAULT 0;
            UPDATE support_logs SET bytes = length(CAST(log AS BLOB));
            CREATE INDEX IF NOT EXISTS support_logs_by_user ON support_logs (user_id);
            """);
        api.Map(SupportEndpoints.SendSupportLog, Decode, Store);
        api.MapHttp(HttpMethods.Get, SupportEndpoints.DownloadPath, http => Download(api, http));
        api.OnDeletingPlayer += call => call.Db.Execute($"DELETE FROM support_logs WHERE user_id = {call.UserId}");
    }

    /// <summary>The log's text, read before its transaction, which then only stores it.</summary>
    private static string Decode(SendSupportLogRequestDTO request)
    {
        Refusal.Unless(Base64.IsValid(request.supportLogData), ReturnCodes.InvalidFields);
        return Encoding.UTF8.GetString(Convert.FromBase64String(request.supportLogData));
    }

    private static SendSupportLogResponseDTO Store(Call call, string log)
    {
        string id = RandomNumberGenerator.GetHexString(IdDigits, lowercase: true);
        call.Db.Execute($"INSERT INTO support_logs VALUES ({id}, {call.UserId}, {log}, {Encoding.UTF8.GetByteCount(log)})");
        call.Db.Execute($"""
            DELETE FROM support_logs WHERE rowid IN (
                SELECT rowid FROM (
                    SELECT rowid, ROW_NUMBER() OVER newest AS place, SUM(bytes) OVER newest AS kept FROM support_logs
                    WHERE user_id = {call.UserId} WINDOW newest AS (ORDER BY rowid DESC))
                WHERE place > 1 AND (place > {LogsPerPlayer} OR kept > {KeptBytesPerPlayer}))
            """);
        return new() { downloadURL = $"{call.Origin}{SupportEndpoints.DownloadPath}?id={id}" };
    }

    private static Task Download(Api api, HttpContext http)
    {
        // Read beside the transactions, so that fetching a long log again and again holds up nobody's writes.
        string log = api.Read(db => db.Text($"SELECT log FROM support_logs WHERE id = {http.Request.Query["id"].ToString()}"))
            ?? throw new BadHttpRequestException("There is no such log.", StatusCodes.Status404NotFound);
        http.Response.ContentType = "text/plain; charset=utf-8";
        http.Response.Headers.XContentTypeOptions = "nosniff";
        return http.Response.WriteAsync(log);
    }
}

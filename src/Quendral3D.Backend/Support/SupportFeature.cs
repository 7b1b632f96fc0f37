using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Backend;

/// <summary>Keeps each player's latest support logs, for whoever holds a log's link.</summary>
internal static class SupportFeature
{
    private const int LogsPerPlayer = 5;
    private const int IdDigits = 32;

    public static void Register(Api api)
    {
        api.Schema("support", "CREATE TABLE support_logs (id TEXT PRIMARY KEY, user_id TEXT NOT NULL, log TEXT NOT NULL)");
        api.Map(SupportEndpoints.SendSupportLog, Store);
        api.MapHttp(HttpMethods.Get, SupportEndpoints.DownloadPath, http => Download(api, http));
        api.OnDeletingPlayer += call => call.Db.Execute($"DELETE FROM support_logs WHERE user_id = {call.UserId}");
    }

    private static SendSupportLogResponseDTO Store(Call call, SendSupportLogRequestDTO request)
    {
        Refusal.Unless(Base64.IsValid(request.supportLogData), ReturnCodes.InvalidFields);
        string id = RandomNumberGenerator.GetHexString(IdDigits, lowercase: true);
        string log = Encoding.UTF8.GetString(Convert.FromBase64String(request.supportLogData));
        call.Db.Execute($"INSERT INTO support_logs VALUES ({id}, {call.UserId}, {log})");
        call.Db.Execute($"""
            DELETE FROM support_logs WHERE rowid IN
                (SELECT rowid FROM support_logs WHERE user_id = {call.UserId} ORDER BY rowid DESC LIMIT -1 OFFSET {LogsPerPlayer})
            """);
        return new() { downloadURL = $"{call.Origin}{SupportEndpoints.DownloadPath}?id={id}" };
    }

    private static Task Download(Api api, HttpContext http)
    {
        string log = api.Transact(db => db.Text($"SELECT log FROM support_logs WHERE id = {http.Request.Query["id"].ToString()}"))
            ?? throw new BadHttpRequestException("There is no such log.", StatusCodes.Status404NotFound);
        http.Response.ContentType = "text/plain; charset=utf-8";
        http.Response.Headers.XContentTypeOptions = "nosniff";
        return http.Response.WriteAsync(log);
    }
}

using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using Quendral3D.Backend;
using Quendral3D.Protocol;

namespace Quendral3D.Workbench.BackendBench;

/// <summary>A player with an account of its own who makes signed calls over one shared HTTP client and times each.</summary>
internal sealed class BenchPlayer
{
    private readonly HttpClient _http;
    private readonly BenchTarget _backend;

    private BenchPlayer(HttpClient http, BenchTarget backend, string userId, string token)
    {
        (_http, _backend) = (http, backend);
        (UserId, Token) = (userId, token);
    }

    public string UserId { get; }

    public string Token { get; }

    public static async Task<BenchPlayer> SignUp(HttpClient http, BenchTarget backend)
    {
        var account = await Account(http, backend, AccountPaths.SignInAnonymously, new());
        return account.error.Length == 0 ? new(http, backend, account.userId, account.token) : throw new InvalidOperationException(account.error);
    }

    /// <summary>A player signed in elsewhere, such as in another process, by its account and token.</summary>
    public static BenchPlayer SignedIn(HttpClient http, BenchTarget backend, string userId, string token) => new(http, backend, userId, token);

    /// <summary>The same player on a backend started again, which may listen on another port, and over its own client if given one.</summary>
    public BenchPlayer On(BenchTarget backend, HttpClient? http = null) => new(http ?? _http, backend, UserId, Token);

    public static async Task<AccountResponseDTO> Account(HttpClient http, BenchTarget backend, string path, AccountRequestDTO request)
    {
        using var content = new StringContent(Json.Write(request), Encoding.UTF8, "application/json");
        using var reply = await http.PostAsync(backend.Url + path, content);
        return Json.Read<AccountResponseDTO>(await reply.Content.ReadAsStringAsync());
    }

    /// <summary>Sends one signed call; an answer that is no record, or that has no code the game expects there, counts as an error.</summary>
    public async Task<Timed> Call<TRequest>(string path, TRequest request, string? batch = null, params ReturnCodes[] expected)
        where TRequest : BaseRequestDTO
    {
        request.salt = Random.Shared.Next().ToString(System.Globalization.CultureInfo.InvariantCulture);
        string body = Json.Write(request);
        using var message = new HttpRequestMessage(HttpMethod.Post, _backend.Url + path)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)),
        };
        message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(Envelope.ContentType);
        message.Headers.Add(Envelope.HashHeader, Envelope.Sign(_backend.Options.Pepper, request.salt + UserId, Encoding.UTF8.GetBytes(body)));
        message.Headers.Add("Cookie", $"{Envelope.SessionCookie}={Token}");
        message.Headers.Add(Envelope.TicketHeader, Guid.NewGuid().ToString());
        if (batch is not null)
            message.Headers.Add(SyncBatch.Header, new SyncBatch(batch, 1).ToString());

        var watch = Stopwatch.StartNew();
        try
        {
            using var reply = await _http.SendAsync(message);
            string text = await reply.Content.ReadAsStringAsync();
            var code = reply.IsSuccessStatusCode && Json.TryRead<BaseResponseDTO>(text, out var record) ? record.Code : ReturnCodes.InternalServerError;
            return new(watch.Elapsed.TotalMilliseconds, code, text, expected.Length == 0 ? code == ReturnCodes.OK : expected.Contains(code));
        }
        catch (HttpRequestException)
        {
            return new(watch.Elapsed.TotalMilliseconds, ReturnCodes.InternalServerError, "", IsExpected: false);
        }
    }

    /// <summary>One call's time in milliseconds and what it answered.</summary>
    internal readonly record struct Timed(double Milliseconds, ReturnCodes Code, string Body, bool IsExpected);
}

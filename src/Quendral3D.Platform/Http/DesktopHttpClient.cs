/*
 * Sends each call on the thread pool under its own time limits and turns refusal, time-out and
 * network failure alike into a null reply. Send passes the task of SendAsync to the Inbox, while
 * SendAsync can be awaited directly. Build puts the call's connect limit into the request's
 * options, and Connect, which the handler runs when it opens a connection, reads it back from
 * there. One HttpClient serves all calls until Dispose.
 */
using System.Net.Sockets;
using System.Text;
using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>HTTP without proxy, cookie jar or redirects; in the clear only to this machine.</summary>
public sealed class DesktopHttpClient : IHttpClient, IDisposable
{
    private const int MaxReplyBytes = 32 * 1024 * 1024;
    private const int MaxTimeoutSeconds = 3600;

    private static readonly HttpRequestOptionsKey<int> ConnectSeconds = new(nameof(ConnectSeconds));

    private readonly HttpClient _client = new(
        new SocketsHttpHandler { UseProxy = false, UseCookies = false, AllowAutoRedirect = false, ConnectCallback = Connect })
    {
        // Switched off because LimitTo sets the limit per call; a finite value here would cut
        // short calls that ask for longer.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    public void Send(HttpCall call, Action<HttpReply?> onComplete) => Inbox.Await(SendAsync(call), onComplete);

    /// <summary>The same call for code that runs outside the engine's frames.</summary>
    public Task<HttpReply?> SendAsync(HttpCall call) => Task.Run(async () =>
    {
        if (!IsAllowed(call.Url))
            return null;

        try
        {
            using var limit = LimitTo(call.Timeouts.TotalSeconds, CancellationToken.None);
            using var request = Build(call);
            // Returns only once the whole body is buffered. A body above MaxReplyBytes raises
            // HttpRequestException and so gives null.
            using var response = await _client.SendAsync(request, limit.Token);
            string body = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(limit.Token));
            var headers = response.Headers.NonValidated
                .ToDictionary(header => header.Key, header => header.Value.FirstOrDefault() ?? "", StringComparer.OrdinalIgnoreCase);
            return new HttpReply((int)response.StatusCode, body, headers);
        }
        catch (Exception problem) when (problem
            is HttpRequestException or IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            return null;
        }
    });

    public void Dispose() => _client.Dispose();

    private static HttpRequestMessage Build(HttpCall call)
    {
        var request = new HttpRequestMessage(call.Method, call.Url);
        request.Options.Set(ConnectSeconds, call.Timeouts.ConnectSeconds);
        // A name that .NET counts as a content header, such as Content-Type, is not added here and
        // raises no error.
        foreach (var (name, value) in call.Headers)
            request.Headers.TryAddWithoutValidation(name, value);

        if (call.Body is not null)
        {
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(call.Body));
            request.Content.Headers.TryAddWithoutValidation("Content-Type", Envelope.ContentType);
        }

        return request;
    }

    // The handler's own connect time-out is fixed for its lifetime, while ours differs from call to call.
    private static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        // Runs only for new connections, so a call that reuses a pooled one has no connect limit,
        // only its total.
        context.InitialRequestMessage.Options.TryGetValue(ConnectSeconds, out int seconds);
        using var limit = LimitTo(seconds, cancellation);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, limit.Token);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            // The stream owns the socket only once it is returned; until then a failed or
            // cancelled connect must release it here.
            socket.Dispose();
            throw;
        }
    }

    private static CancellationTokenSource LimitTo(int seconds, CancellationToken outer)
    {
        var limit = CancellationTokenSource.CreateLinkedTokenSource(outer);
        // Zero or negative seconds become 1, and 5000 becomes 3600. The outer token can still
        // cancel sooner.
        limit.CancelAfter(TimeSpan.FromSeconds(Math.Clamp(seconds, 1, MaxTimeoutSeconds)));
        return limit;
    }
}

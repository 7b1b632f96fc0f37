using System.Globalization;
using System.Text.RegularExpressions;

namespace Quendral3D.Game.Data;

/// <summary>
/// The backend client. It signs requests, checks replies and answers every call exactly once, in a later frame, with a record
/// whose code is -1 when nothing usable arrived. A feature adds its operations in a partial file in its own folder.
/// </summary>
public sealed partial class NetworkController : Node
{
    private const string DateHeader = "date";
    private const string DateFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    private static readonly HttpTimeouts ShortTimeouts = new(ConnectSeconds: 4, TotalSeconds: 5);

    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(NetworkController));

    private static HttpTimeouts ConfiguredTimeouts =>
        new(Controllers.ConfigController.ConnectionTimeout, Controllers.ConfigController.Timeout);

    /// <summary>Calls an operation with the standard envelope and reply handling.</summary>
    /// <remarks>Calls that differ in their <paramref name="ticketSubject"/> are not retries of each other.</remarks>
    private void Send<TRequest, TResponse>(
        Endpoint<TRequest, TResponse> endpoint, TRequest request, Action<TResponse>? onComplete, string ticketSubject = "")
        where TRequest : BaseRequestDTO, new()
        where TResponse : BaseResponseDTO, new()
    {
        var call = PrepareAppRequest(endpoint, request);
        if (!endpoint.HasTicket)
        {
            Send(call, reply => Answer(endpoint, reply, onComplete));
            return;
        }

        // A call made among changes that belong together, such as an answer's grant, leaves once they and its ticket are on disk:
        // a game killed before would otherwise keep the ticket with half the changes. The backend may settle the call at once, so
        // a disk that cannot keep the ticket keeps the call too: the player is told, and the claim waits with nothing taken.
        onComplete = Tickets.Attach(call, endpoint.Path + ticketSubject, onComplete);
        Prefs.AfterChanges(() =>
        {
            if (Prefs.Commit())
            {
                Send(call, reply => Answer(endpoint, reply, onComplete));
                return;
            }

            _logController.Log(VeskLogLevels.Warning, $"{endpoint.Path} is not sent: the disk cannot keep its ticket.");
            Controllers.PopupController.TellDiskFull();
            Inbox.Post(() =>
            {
                if (!IsDestroyed)
                    Answer(endpoint, null, onComplete);
            });
        });
    }

    // A restart of the game replaces the controllers, and must not hand them the answers meant for the old ones.
    // Likewise, what arrives for an account that has since been switched counts as no answer.
    private void Send(HttpCall call, Action<HttpReply?> onReply)
    {
        string senderId = Controllers.UserController.GetUserId();
        Outside.Http.Send(call, reply =>
        {
            if (!IsDestroyed)
                onReply(senderId == "" || senderId == Controllers.UserController.GetUserId() ? reply : null);
        });
    }

    private HttpCall PrepareAppRequest<TRequest, TResponse>(Endpoint<TRequest, TResponse> endpoint, TRequest request)
        where TRequest : BaseRequestDTO, new()
        where TResponse : class, new()
    {
        request.salt = endpoint.IsRequestSalted ? HashStringHelper.GetSalt() : "";
        string body = Json.Write(request);
        string hash = HashStringHelper.GetSha256Hash(body, request.salt + Controllers.UserController.GetUserId());
        var call = new HttpCall(HttpMethod.Post, Outside.BackendUrl + endpoint.Path, body)
        {
            Timeouts = endpoint.HasShortTimeouts ? ShortTimeouts : ConfiguredTimeouts,
            Headers = { [Envelope.HashHeader] = hash },
        };
        if (endpoint.HasSession)
            call.Headers["Cookie"] = $"{Envelope.SessionCookie}={Controllers.UserController.Token}";

        if (VeskLogController.IsLoggingEnabled)
        {
            string envelope = endpoint.HasShortTimeouts ? "PrepareAppRequestWithShortTimeouts" : "PrepareAppRequest";
            _logController.Log($"{envelope} -> URL: {endpoint.Path} - Data JSON: {TokenValue().Replace(body, "")} ");
        }

        return call;
    }

    private static void Answer<TRequest, TResponse>(Endpoint<TRequest, TResponse> endpoint, HttpReply? reply, Action<TResponse>? onComplete)
        where TRequest : BaseRequestDTO, new()
        where TResponse : BaseResponseDTO, new()
    {
        var response = ReadReply(endpoint, reply);
        if (response is not null && endpoint.IsReplyVerified && !IsSigned(reply, response.salt))
            response.serverReturnCode = (int)ReturnCodes.InvalidHash;
        onComplete?.Invoke(Stamped(response ?? new()));
    }

    /// <summary>The reply's record with its signature still unchecked, or null when the reply is invalid or unreadable.</summary>
    private static TResponse? ReadReply<TRequest, TResponse>(Endpoint<TRequest, TResponse> endpoint, HttpReply? reply)
        where TRequest : BaseRequestDTO, new()
        where TResponse : class, new()
    {
        if (endpoint.SupportLogPrefix is { } prefix)
            Controllers.SupportLogController.Log(prefix + reply?.Body, typeof(NetworkController));
        return CheckResponseValid(reply) && Json.TryRead<TResponse>(reply?.Body, out var response) ? response : null;
    }

    /// <summary>Any reply with a date sets the server clock, whatever its status.</summary>
    private static bool CheckResponseValid(HttpReply? reply)
    {
        if (reply?.Headers.GetValueOrDefault(DateHeader) is { } date)
            SetServerClock(date);
        return reply is { IsOk: true, Body.Length: > 0 };
    }

    private static void SetServerClock(string date)
    {
        const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (DateTime.TryParseExact(date, DateFormat, CultureInfo.InvariantCulture, AsUtc, out var time))
        {
            Controllers.TimeController.SetServerTimestamp(Controllers.TimeController.DateTimeToTimeStamp(time));
            return;
        }

        string message = $"Parse DateTime exception {date} is not an HTTP date.";
        Log.Warning(message);
        Controllers.SupportLogController.Log(message, typeof(NetworkController));
    }

    private static bool IsSigned(HttpReply? reply, string salt) =>
        reply is not null && HashStringHelper.VerifySha256Hash(
            reply.Body, salt + Controllers.UserController.GetUserId(), reply.Headers.GetValueOrDefault(Envelope.HashHeader));

    private static TResponse Stamped<TResponse>(TResponse response)
        where TResponse : BaseResponseDTO
    {
        if (response.serverTimestamp == 0)
            response.serverTimestamp = (int)Time.UtcNow.ToUnixTimeSeconds();
        return response;
    }

    [GeneratedRegex("""(?<="\w*Token":")(\\.|[^"\\])*""")]
    private static partial Regex TokenValue();
}

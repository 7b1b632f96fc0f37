using System.Buffers;
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quendral3D.Backend;

public sealed partial class Api
{
    /// <summary>
    /// Serves a signed operation of a signed-in player as one transaction. The reply's code is OK unless the handler sets another;
    /// throwing a <see cref="Refusal"/> answers with its code and undoes everything.
    /// </summary>
    public void Map<TRequest, TResponse>(Endpoint<TRequest, TResponse> endpoint, Func<Call, TRequest, TResponse> handler)
        where TRequest : BaseRequestDTO, new()
        where TResponse : class, new() =>
        Map(endpoint, request => request, handler);

    /// <summary>
    /// Serves a signed operation whose request is first made ready outside the transaction: whatever needs no database, such as
    /// bounding an upload's lists or writing a file to disk, is done there, so that the transaction holds the database no longer than
    /// it must. Throwing a <see cref="Refusal"/> while preparing answers with its code. A prepared value that is disposable is disposed
    /// once the request is answered, kept or not.
    /// </summary>
    public void Map<TRequest, TPrepared, TResponse>(
        Endpoint<TRequest, TResponse> endpoint, Func<TRequest, TPrepared> prepare, Func<Call, TPrepared, TResponse> handler)
        where TRequest : BaseRequestDTO, new()
        where TResponse : class, new() =>
        MapHttp(HttpMethods.Post, endpoint.Path, http => ServeSigned(http, endpoint, prepare, handler), endpoint.MaxRequestBytes);

    /// <summary>Serves a signed operation whose reply is just its code.</summary>
    public void Map<TRequest>(Endpoint<TRequest, BaseResponseDTO> endpoint, Action<Call, TRequest> handler)
        where TRequest : BaseRequestDTO, new() =>
        Map(endpoint, (call, request) =>
        {
            handler(call, request);
            return new BaseResponseDTO();
        });

    private async Task ServeSigned<TRequest, TPrepared, TResponse>(
        HttpContext http, Endpoint<TRequest, TResponse> endpoint, Func<TRequest, TPrepared> prepare, Func<Call, TPrepared, TResponse> handler)
        where TRequest : BaseRequestDTO, new()
        where TResponse : class, new()
    {
        var token = http.Request.Cookies[Envelope.SessionCookie];
        // Looked up beside the transactions, so a player's request does not queue behind others' writes twice.
        if (Read(transaction => Tokens.FindUser(transaction, token)) is not { } userId)
        {
            http.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        TPrepared? request = default;
        try
        {
            string? hash = http.Request.Headers[Envelope.HashHeader];
            request = endpoint.MaxRequestBytes <= InMemoryBodyBytes
                ? prepare(Open<TRequest>(await ReadSignedBody(http), userId, hash))
                : await OpenSpooled(http, userId, hash, prepare);
            using var turn = await _turns.Take(userId, http.RequestAborted);
            Database.Client = userId;
            var (isSignedIn, reply) = Transact(transaction =>
            {
                // The lookup saw what was committed before the turn came; a token given up or an account deleted since then has the
                // last word, so that nothing is written for an account that no longer holds it.
                if (Tokens.FindUser(transaction, token) != userId)
                {
                    return (false, default(TResponse));
                }

                // A salt drawn afresh for each request makes the same signature twice a replay.
                if (endpoint.IsRequestSalted)
                {
                    Replays.Admit(transaction, userId, hash!);
                }

                return (true, handler(new Call(transaction, userId, http.Request.Headers, OriginOf(http.Connection)), request));
            });
            if (!isSignedIn)
            {
                http.Response.StatusCode = StatusCodes.Status401Unauthorized;
                return;
            }

            if (reply is BaseResponseDTO { Code: ReturnCodes.InternalServerError } unset)
            {
                unset.serverReturnCode = (int)ReturnCodes.OK;
            }

            await WriteSigned(http, userId, reply!);
        }
        catch (Exception error) when (!http.Response.HasStarted)
        {
            await Refuse<TResponse>(http, userId, error);
        }
        finally
        {
            // What was prepared outside the transaction, such as a file, goes unless the transaction kept it.
            (request as IDisposable)?.Dispose();
        }
    }

    /// <summary>
    /// Bodies up to this size are read into memory; a longer one, which only a support log may be, is written to a file as it comes,
    /// so that a slow sender holds no memory, and only <see cref="SpooledAtOnce"/> of them are read back and handled at a time.
    /// </summary>
    private const int InMemoryBodyBytes = 256 * 1024;

    private const int SpooledAtOnce = 2;

    private readonly SemaphoreSlim _spooled = new(SpooledAtOnce);

    private readonly AccountTurns _turns = new();

    /// <summary>Reads requests as the game writes them, so a number sent as a text is refused rather than taken.</summary>
    private static readonly JsonSerializerOptions StrictJson =
        new(Json.Options) { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    /// <summary>The address the backend was told to listen on, or, when that is every address, the one this connection reached.</summary>
    private string OriginOf(ConnectionInfo connection)
    {
        var address = Options.Address;
        if (address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any))
        {
            address = connection.LocalIpAddress ?? IPAddress.Loopback;
        }

        return $"http://{new IPEndPoint(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address, connection.LocalPort)}";
    }

    /// <summary>The body of a signed request; one longer than its endpoint takes is refused as a field that is wrong.</summary>
    private static async Task<byte[]> ReadSignedBody(HttpContext http)
    {
        try
        {
            return await ReadBody(http);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new Refusal(ReturnCodes.InvalidFields);
        }
    }

    /// <summary>Reads a spooled body back and prepares it, each a few at a time, so that only what is prepared waits for the database.</summary>
    private async Task<TPrepared> OpenSpooled<TRequest, TPrepared>(HttpContext http, string userId, string? hash, Func<TRequest, TPrepared> prepare)
        where TRequest : BaseRequestDTO
    {
        string spool = Database.NewSpoolPath();
        try
        {
            await using (var file = new FileStream(spool, FileMode.CreateNew, FileAccess.Write, FileShare.None, SpoolBufferBytes, useAsync: true))
            {
                await CopyBody(http, file);
            }

            await _spooled.WaitAsync(http.RequestAborted);
            // The few bodies read back at a time take buffers that are used again, rather than as many fresh ones as logs come.
            byte[]? body = null;
            try
            {
                await using var file = new FileStream(spool, FileMode.Open, FileAccess.Read, FileShare.None, SpoolBufferBytes, useAsync: true);
                int length = (int)file.Length;
                body = ArrayPool<byte>.Shared.Rent(length);
                await file.ReadExactlyAsync(body.AsMemory(0, length), http.RequestAborted);
                return prepare(Open<TRequest>(body.AsSpan(0, length), userId, hash));
            }
            finally
            {
                if (body is not null)
                    ArrayPool<byte>.Shared.Return(body);
                _spooled.Release();
            }
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new Refusal(ReturnCodes.InvalidFields);
        }
        finally
        {
            File.Delete(spool);
        }
    }

    private TRequest Open<TRequest>(ReadOnlySpan<byte> body, string userId, string? hash)
        where TRequest : BaseRequestDTO
    {
        // The salt is inside the body, so the signature can only be checked once the body has been read. It is read as the bytes it
        // is, which for a support log spares a copy as long as the log twice over.
        if (!Json.TryRead<TRequest>(body, StrictJson, out var request))
        {
            throw new Refusal(ReturnCodes.InvalidFields);
        }

        return Envelope.Verify(Options.Pepper, request.salt + userId, body, hash) ? request : throw new Refusal(ReturnCodes.InvalidHash);
    }

    private Task Refuse<TResponse>(HttpContext http, string userId, Exception error)
    {
        // A request whose sender went away, or broke off in its body, as a game killed while it sends does, is no fault of ours.
        if (error is not (Refusal or BadHttpRequestException) && !http.RequestAborted.IsCancellationRequested)
        {
            Report(error);
        }

        if (!typeof(TResponse).IsAssignableTo(typeof(BaseResponseDTO)))
        {
            // A bare record has no place for a code, and the game would take an empty one for an answer.
            http.Response.StatusCode =
                error is Refusal { Code: ReturnCodes.MissingUserData } ? StatusCodes.Status404NotFound : StatusCodes.Status400BadRequest;
            return Task.CompletedTask;
        }

        var refusal = error as Refusal ?? new Refusal(ReturnCodes.InternalServerError);
        return WriteSigned(http, userId, new BaseResponseDTO { serverReturnCode = (int)refusal.Code, errorString = refusal.Message });
    }

    private Task WriteSigned(HttpContext http, string userId, object reply)
    {
        var salt = "";
        if (reply is BaseResponseDTO record)
        {
            record.salt = salt = RandomNumberGenerator.GetInt32(int.MaxValue).ToString(CultureInfo.InvariantCulture);
            record.serverTimestamp = (int)Options.Clock.GetUtcNow().ToUnixTimeSeconds();
        }

        var body = Encoding.UTF8.GetBytes(Json.Write(reply));
        http.Response.ContentType = Envelope.ContentType;
        http.Response.ContentLength = body.Length;
        http.Response.Headers[Envelope.HashHeader] = Envelope.Sign(Options.Pepper, salt + userId, body);
        return http.Response.Body.WriteAsync(body).AsTask();
    }
}

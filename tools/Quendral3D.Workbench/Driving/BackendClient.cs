using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quendral3D.Backend;
using Quendral3D.Protocol;

namespace Quendral3D.Workbench.Driving;

/// <summary>A player with an account of its own who makes signed calls straight to a backend, and waits for each.</summary>
public sealed class BackendClient
{
    private readonly BackendServer _backend;

    public BackendClient(BackendServer backend)
    {
        _backend = backend;
        var account = Account(AccountPaths.SignInAnonymously, new());
        (UserId, Token) = (account.userId, account.token);
    }

    public string UserId { get; }

    public string Token { get; set; }

    public AccountResponseDTO Account(string path, AccountRequestDTO request) =>
        Json.Read<AccountResponseDTO>(Send(new HttpCall(HttpMethod.Post, _backend.Url + path, Json.Write(request))).Body);

    public IdentityResponseDTO NewIdentity(string provider)
    {
        string body = Json.Write(new IdentityRequestDTO { provider = provider });
        return Json.Read<IdentityResponseDTO>(Send(new HttpCall(HttpMethod.Post, _backend.Url + IdentityPaths.Create, body)).Body);
    }

    public AccountResponseDTO Link(string provider, IdentityResponseDTO identity) =>
        Account(AccountPaths.Link, new() { token = Token, provider = provider, subject = identity.id, secret = identity.token });

    public TResponse Call<TRequest, TResponse>(Endpoint<TRequest, TResponse> endpoint, TRequest? request = null)
        where TRequest : BaseRequestDTO, new()
        where TResponse : class, new()
    {
        var salted = endpoint.IsRequestSalted ? Salted(request ?? new()) : request ?? new();
        return Json.Read<TResponse>(Send(Signed(endpoint.Path, Json.Write(salted), salted.salt)).Body);
    }

    /// <summary>Uploads in a batch of its own unless one is given, so the first call fills the player and later ones change it.</summary>
    public UpdateUserDataResponseDTO Sync(UpdateUserDataRequestDTO upload, SyncBatch? batch = null)
    {
        batch ??= new SyncBatch(_backend.ReadPlayer(UserId).IsBlank ? SyncBatch.NewFirstId() : SyncBatch.NewId(), 1);
        var salted = Salted(upload);
        var call = Signed(PlayerEndpoints.UpdateUserData.Path, Json.Write(salted), salted.salt);
        call.Headers[SyncBatch.Header] = batch.Value.ToString();
        return Json.Read<UpdateUserDataResponseDTO>(Send(call).Body);
    }

    public HttpCall Signed(string path, string body, string salt = "") => new(HttpMethod.Post, _backend.Url + path, body)
    {
        Headers =
        {
            [Envelope.HashHeader] = Envelope.Sign(_backend.Api.Options.Pepper, salt + UserId, Encoding.UTF8.GetBytes(body)),
            ["Cookie"] = $"{Envelope.SessionCookie}={Token}",
        },
    };

    /// <summary>The request as the game would send it: with a fresh salt, unless it already has one, as a replay does.</summary>
    /// <remarks>Drawn apart from the game's pinned generator, whose sequence a test may depend on.</remarks>
    public static TRequest Salted<TRequest>(TRequest request)
        where TRequest : BaseRequestDTO
    {
        if (request.salt.Length > 0)
            return request;

        var copy = Json.Copy(request);
        copy.salt = RandomNumberGenerator.GetInt32(int.MaxValue).ToString(CultureInfo.InvariantCulture);
        return copy;
    }

    public static HttpReply Send(HttpCall call) => NetworkTap.Replay(call) ?? throw new IOException($"{call.Url} did not answer.");
}

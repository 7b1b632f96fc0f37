namespace Quendral3D.Protocol;

/// <summary>One signed backend operation, described once for the game that calls it and the backend that serves it.</summary>
/// <param name="Path">The path, sent exactly as written.</param>
public sealed record Endpoint<TRequest, TResponse>(string Path)
    where TRequest : BaseRequestDTO, new()
    where TResponse : class, new()
{
    /// <summary>Whether a player is waiting on the call, so that it gives up after seconds whatever the configuration says.</summary>
    public bool HasShortTimeouts { get; init; }

    /// <summary>Whether a request keeps one id until it is answered OK, by which the backend knows the retry of a lost reply.</summary>
    public bool HasTicket { get; init; }

    public bool IsReplyVerified { get; init; } = true;

    public bool IsRequestSalted { get; init; } = true;

    /// <summary>Whether the request carries the session cookie.</summary>
    public bool HasSession { get; init; } = true;

    /// <summary>
    /// The largest body that the backend reads of the request. Whatever a request carries ends up stored or parsed again when others
    /// ask, so this is room for all that the game keeps of a player many times over, and no more.
    /// </summary>
    public int MaxRequestBytes { get; init; } = 256 * 1024;

    /// <summary>When set, the game copies the reply's body to the support log after this text.</summary>
    public string? SupportLogPrefix { get; init; }
}

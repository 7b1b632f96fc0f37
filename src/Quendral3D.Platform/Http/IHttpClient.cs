namespace Quendral3D.Platform;

/// <summary>Sends HTTP requests.</summary>
public interface IHttpClient
{
    /// <summary>Answers once, on the main thread, in a later frame; with null when the call failed or timed out.</summary>
    void Send(HttpCall call, Action<HttpReply?> onComplete);
}

/// <summary>One request; its body is JSON.</summary>
public sealed record HttpCall(HttpMethod Method, string Url, string? Body = null)
{
    public Dictionary<string, string> Headers { get; init; } = [];

    public HttpTimeouts Timeouts { get; init; } = HttpTimeouts.Default;

    public string Path => new Uri(Url).AbsolutePath;
}

/// <summary>How long to wait for the connection, and for the whole call.</summary>
public readonly record struct HttpTimeouts(int ConnectSeconds, int TotalSeconds)
{
    public static HttpTimeouts Default => new(10, 15);
}

/// <summary>A reply of any status, with the first value of each header under its name in any case.</summary>
public sealed record HttpReply(int Status, string Body, IReadOnlyDictionary<string, string> Headers)
{
    public bool IsOk => Status == (int)System.Net.HttpStatusCode.OK;
}

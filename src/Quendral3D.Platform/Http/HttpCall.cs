/*
 * Describes one request, with no extra headers and the default time-outs unless an initializer
 * sets them.
 */
namespace Quendral3D.Platform;

/// <summary>One request; its body is JSON.</summary>
public sealed record HttpCall(HttpMethod Method, string Url, string? Body = null)
{
    public Dictionary<string, string> Headers { get; init; } = [];

    public HttpTimeouts Timeouts { get; init; } = HttpTimeouts.Default;

    /// <summary>
    /// Without the query; throws when Url is not absolute.
    /// </summary>
    public string Path => new Uri(Url).AbsolutePath;
}

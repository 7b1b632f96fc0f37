/*
 * Sends one POST without a body for each lookup and hands back the parsed answer, or an empty
 * record when the call fails or its body cannot be read.
 */
using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>Asks the backend's own lookup, so that no address leaves the machine.</summary>
public sealed class BackendCountryLookup(IHttpClient http, string backendUrl, string apiKey) : ICountryLookup
{
    /// <summary>
    /// Escaping keeps a key with an "&amp;" in one piece, as "%26".
    /// </summary>
    private readonly string _url =
        $"{backendUrl}{FindCountryResponseDTO.Path}?fields=status,country,countryCode&key={Uri.EscapeDataString(apiKey)}";

    public void Find(HttpTimeouts timeouts, Action<FindCountryResponseDTO> onComplete) =>
        http.Send(new HttpCall(HttpMethod.Post, _url) { Timeouts = timeouts }, reply =>
            onComplete(reply is { IsOk: true } && Json.TryRead<FindCountryResponseDTO>(reply.Body, out var answer) ? answer : new()));
}

namespace Quendral3D.Platform;

/// <summary>Sends HTTP requests.</summary>
public interface IHttpClient
{
    /// <summary>Answers once, on the main thread, in a later frame; with null when the call failed or timed out.</summary>
    void Send(HttpCall call, Action<HttpReply?> onComplete);
}

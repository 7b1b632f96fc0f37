namespace Quendral3D.Platform;

/// <summary>The device's advertising identifier.</summary>
public interface IAdvertisingId
{
    /// <summary>
    /// Answers in a later frame with the identifier and, if the request failed, the error text. Returns false, and never
    /// answers, when the platform cannot take the request.
    /// </summary>
    bool Request(Action<string, string?> onAnswer);
}

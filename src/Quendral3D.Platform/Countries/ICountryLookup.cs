using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>Finds the country the player is in.</summary>
public interface ICountryLookup
{
    /// <summary>Answers in a later frame; with an empty record when the service gave no readable answer.</summary>
    void Find(HttpTimeouts timeouts, Action<FindCountryResponseDTO> onComplete);
}

using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>Shows web pages outside the game.</summary>
public interface IBrowser
{
    /// <summary>The address last opened, if any.</summary>
    [Hook]
    string? LastOpened { get; }

    /// <returns>False when the page could not be shown: it is no page of the backend, or nothing on the machine can show it.</returns>
    bool Open(string url);
}

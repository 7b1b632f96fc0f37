namespace Quendral3D.Platform;

/// <summary>Every outside service the game calls. Each has its interface and desktop implementation in a folder of its own.</summary>
public sealed class PlatformServices
{
    public required Settings Settings { get; init; }

    /// <summary>The application's three-part version.</summary>
    public required string Version { get; init; }
}

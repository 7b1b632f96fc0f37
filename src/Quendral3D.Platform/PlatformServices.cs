namespace Quendral3D.Platform;

/// <summary>Every outside service the game calls. Each has its interface and desktop implementation in a folder of its own.</summary>
public sealed class PlatformServices
{
    public required Settings Settings { get; init; }

    /// <summary>The application's three-part version.</summary>
    public required string Version { get; init; }

    public required ICrashReports CrashReports { get; init; }

    public required IDisk Disk { get; set; }

    public required IHaptics Haptics { get; init; }

    public required IRemoteConfig RemoteConfig { get; init; }

    public required IRemoteSettings RemoteSettings { get; init; }
}

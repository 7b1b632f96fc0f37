namespace Quendral3D.Desktop;

/// <summary>Chooses the desktop implementation of every outside service.</summary>
internal static class DesktopServices
{
    /// <summary>Needs a running engine. A service that holds a resource releases it in <see cref="Runtime.AtShutdown"/>.</summary>
    public static PlatformServices Create(LaunchOptions options, Settings settings)
    {
        var crashReports = new LocalCrashReports(new Journal("crash-reports.log"));
        Failures.Reported += crashReports.LogException;
        var remoteConfig = new CachedRemoteConfig(answer => Inbox.Post(() => answer(null)));

        return new PlatformServices
        {
            Settings = settings,
            Version = options.Version,
            CrashReports = crashReports,
            Disk = new DesktopDisk(options.DataFolder),
            Haptics = new DesktopHaptics(),
            RemoteConfig = remoteConfig,
            RemoteSettings = remoteConfig,
        };
    }
}

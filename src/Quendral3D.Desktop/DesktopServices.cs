namespace Quendral3D.Desktop;

/// <summary>Chooses the desktop implementation of every outside service.</summary>
internal static class DesktopServices
{
    /// <summary>Needs a running engine. A service that holds a resource releases it in <see cref="Runtime.AtShutdown"/>.</summary>
    public static PlatformServices Create(LaunchOptions options, Settings settings)
    {
        return new PlatformServices
        {
            Settings = settings,
            Version = options.Version,
        };
    }
}

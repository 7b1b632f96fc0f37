namespace Quendral3D.Desktop;

/// <summary>Wires the game to its outside services and starts it on whichever host is running.</summary>
public static class GameLauncher
{
    public static void Launch(LaunchOptions options)
    {
        var settings = Settings.Load(options.DataFolder);
        GameContext.Start(DesktopServices.Create(options, settings));
    }
}

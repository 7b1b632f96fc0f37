namespace Quendral3D.Desktop;

/// <summary>Wires the game to its outside services and starts it on whichever host is running.</summary>
public static class GameLauncher
{
    /// <summary>True when another game runs on the data folder and has been left the links, so that this launch is done.</summary>
    public static bool HandLinksToRunningGame(LaunchOptions options)
    {
        if (options.Links.Count == 0 || !DataFolder.IsInUse(options.DataFolder))
            return false;

        try
        {
            foreach (string link in options.Links)
                DesktopLinks.Drop(options.DataFolder, link);
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Cannot pass the link to the running game: {problem.Message}");
        }
    }

    /// <summary>Needs a running engine on the options' content folder.</summary>
    /// <exception cref="LaunchException">The game cannot start, as when a shipped file is missing or damaged.</exception>
    public static void Launch(LaunchOptions options)
    {
        var settings = Settings.Load(options.DataFolder);
        ShippedContent.Check();
        GameContext.Start(DesktopServices.Create(options, settings));
        if (options.HasDebugConsole)
            Scenes.Persistent.Add(new DebugConsole());
    }

    /// <summary>Says why the game cannot start, on an engine that needs no data folder, until the player quits.</summary>
    public static void ShowProblem(string problem) => GameContext.ShowLaunchProblem(problem);
}

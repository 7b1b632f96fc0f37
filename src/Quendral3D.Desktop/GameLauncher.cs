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

    /// <summary>
    /// Why the launch stopped after the window had opened, as when a shipped file was found damaged while the logos were shown;
    /// null while it goes on. Read it once the host has stopped running.
    /// </summary>
    public static LaunchException? Refusal { get; private set; }

    /// <summary>
    /// Needs a running engine on the options' content folder. The shipped files are read while the logos are shown, and one found
    /// damaged then is told in the window when the options show problems at start, and otherwise quits with <see cref="Refusal"/>.
    /// </summary>
    /// <exception cref="LaunchException">The game cannot start, as when a shipped file is missing.</exception>
    public static void Launch(LaunchOptions options)
    {
        var settings = Settings.Load(options.DataFolder);
        ShippedContent.CheckPresent();
        Refusal = null;
        GameContext.Start(DesktopServices.Create(options, settings), problem =>
        {
            Refusal = problem;
            if (options.ShowsStartUpProblems)
                GameContext.ShowLaunchProblem(problem.Message);
            else
                Runtime.Quit();
        });
        if (options.HasDebugConsole)
            Scenes.Persistent.Add(new DebugConsole());
    }

    /// <summary>Says why the game cannot start, on an engine that needs no data folder, until the player quits.</summary>
    public static void ShowProblem(string problem) => GameContext.ShowLaunchProblem(problem);
}

/*
 * Turns the command line into LaunchOptions and plays the game in a window until the host stops.
 * Run first offers the links to a game already running on the data folder, which ends this launch
 * without a window; otherwise it opens the host, launches the game and runs it. A failed start
 * arrives either as a LaunchException or, once the window is running, as GameLauncher.Refusal.
 * Both are written to standard error and give exit code 1.
 */
namespace Quendral3D.Desktop;

/// <summary>Reads the options and runs the game in its window.</summary>
internal static class PlayCommand
{
    private const string Title = "Quendral 3D";

    private static string Help => $"""
        {Title}

        Usage: run.sh [OPTIONS] [LINK...]
          LINK              a reward or invite link, such as {DesktopLinks.Scheme}://claim?offerId=welcome; a running game gets it
          --data DIR        keep saves, logs and the local backend in DIR (default: {DataFolder.DefaultPath})
          --backend URL     play on a backend that is already running, together with other players
          --seed N          pin the game's randomness, so that boards repeat
          --debug-console   let F1 open the developers' console, which steers the running game and shows its log
          --verbose         print every line of the log, not only the alerts and errors
          --help            show this text

        Usage: run.sh backend [--port PORT] [--data DIR] [--listen ADDRESS]
          runs the backend alone, without a display; it listens on loopback unless --listen says otherwise
        """;

    /// <summary>
    /// Standard error that is no terminal, as a desktop's launcher leaves it, may be read by nobody, so problems at start are shown
    /// in the window too.
    /// </summary>
    private static bool IsStartedFromDesktop => Console.IsErrorRedirected;

    public static int Run(string[] arguments)
    {
        if (arguments.Contains("--help"))
        {
            Console.WriteLine(Help);
            return 0;
        }

        try
        {
            // Parse stays inside the try, so that a mistyped option is reported the same way as a
            // failed launch, in a window too if need be.
            var options = Parse(arguments) with { ShowsStartUpProblems = IsStartedFromDesktop };
            // This comes before the host is opened. Without links it returns false even when the
            // folder is in use, and the launch goes on.
            if (GameLauncher.HandLinksToRunningGame(options))
                return 0;

            // Set ahead of the host, so that the level already holds while the window opens and
            // the game launches.
            if (options.IsVerbose)
                Log.OutputLevel = LogType.Log;
            using var host = new WindowHost(Title, options.DataFolder, options.Seed, contentFolder: options.ContentFolder);
            GameLauncher.Launch(options);
            host.Run();
            // Refusal is final only now: the callback given to GameContext.Start may set it at a
            // time when Launch has long returned and the host is running.
            if (GameLauncher.Refusal is not { } refusal)
                return 0;

            // The window has told it already when it was started from a desktop.
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
        catch (LaunchException problem)
        {
            Console.Error.WriteLine(problem.Message);
            // The first host belongs to the try block and is already disposed here, so the window
            // for the problem never overlaps with it.
            if (IsStartedFromDesktop)
                ShowInWindow(problem.Message);
            return 1;
        }
    }

    /// <summary>Without a display there is no window to show it in, and standard error has said it already.</summary>
    private static void ShowInWindow(string problem)
    {
        try
        {
            using var host = new WindowHost(Title, dataFolder: null);
            GameLauncher.ShowProblem(problem);
            host.Run();
        }
        catch (LaunchException)
        {
        }
    }

    /// <summary>
    /// Each option yields a changed copy of the record. A repeated option keeps its last value,
    /// while links add up in the order given.
    /// </summary>
    private static LaunchOptions Parse(string[] arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? option))
        {
            // A word counts as a link when it holds a colon and does not start with a dash; its
            // scheme is not checked here. Any other unknown word is refused, so a mistyped option
            // cannot pass as a link.
            options = option switch
            {
                "--data" => options with { DataFolder = Path.GetFullPath(ValueOf(option)) },
                "--backend" => options with { BackendUrl = ValueOf(option) },
                "--seed" => options with { Seed = WholeNumberOf(option) },
                "--debug-console" => options with { HasDebugConsole = true },
                "--verbose" => options with { IsVerbose = true },
                _ when option.Contains(':') && !option.StartsWith('-') => options with { Links = [.. options.Links, option] },
                _ => throw Wrong($"Unknown option {option}"),
            };
        }

        return options;

        // The next word is taken as it stands, dash or not, which is what lets "--seed -5" give
        // -5. A missing or empty value is refused.
        string ValueOf(string option) => rest.TryDequeue(out string? value) && value != "" ? value : throw Wrong($"{option} needs a value");

        int WholeNumberOf(string option) =>
            int.TryParse(ValueOf(option), out int number) ? number : throw Wrong($"{option} needs a whole number");
    }

    private static LaunchException Wrong(string problem) => new($"{problem}; --help lists the options.");
}

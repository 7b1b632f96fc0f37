using Quendral3D.Desktop;

namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    private string? _contentCopy;

    /// <summary>
    /// Gives the launches from now on a content folder of their own, whose files link to the shipped ones until
    /// <see cref="SetContent"/> replaces them, so that a test can take files away or damage them and leave other games alone.
    /// </summary>
    public GameDriver WithOwnContent()
    {
        _contentCopy = Directory.CreateTempSubdirectory("quendral-content-").FullName;
        foreach (string file in Directory.EnumerateFiles(Content.DefaultRoot, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(_contentCopy, Path.GetRelativePath(Content.DefaultRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.CreateSymbolicLink(copy, file);
        }

        Options = Options with { ContentFolder = _contentCopy };
        return this;
    }

    /// <summary>Replaces a file of the own content with a text, or takes it away. The shipped file is never written.</summary>
    public GameDriver SetContent(string relativePath, string? text)
    {
        string path = Path.Combine(_contentCopy ?? throw new InvalidOperationException("The game has no content of its own."), relativePath);
        File.Delete(path);
        if (text is not null)
            File.WriteAllText(path, text);
        return this;
    }

    /// <summary>
    /// Launches as from a desktop, and waits for what the launch refused: a missing file before the window shows anything, and then
    /// shown as the desktop shows it, on an engine without a data folder; a damaged one as the logos end, shown in the same window.
    /// </summary>
    public LaunchException LaunchRefused()
    {
        var options = Options;
        Options = Options with { ShowsStartUpProblems = true };
        try
        {
            Launch();
            WaitUntil(() => GameLauncher.Refusal is not null);
            Frames();
            return GameLauncher.Refusal!;
        }
        catch (LaunchException problem)
        {
            Quit();
            _host = new HeadlessHost(dataFolder: null, Clock, Options.Seed ?? 0, ScreenSize.Width, ScreenSize.Height);
            GameLauncher.ShowProblem(problem.Message);
            Frames();
            return problem;
        }
        finally
        {
            Options = options;
        }
    }

    private void DeleteOwnContent()
    {
        if (_contentCopy is not null)
            Directory.Delete(_contentCopy, recursive: true);
    }
}

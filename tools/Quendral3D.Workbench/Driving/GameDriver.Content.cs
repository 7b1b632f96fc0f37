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

    /// <summary>Launches, and shows what the launch refused as the desktop does, on an engine without a data folder.</summary>
    public LaunchException LaunchRefused()
    {
        LaunchException refusal;
        try
        {
            Launch();
            throw new InvalidOperationException("The launch was not refused.");
        }
        catch (LaunchException problem)
        {
            refusal = problem;
        }

        Quit();
        _host = new HeadlessHost(dataFolder: null, Clock, Options.Seed ?? 0, ScreenSize.Width, ScreenSize.Height);
        GameLauncher.ShowProblem(refusal.Message);
        Frames();
        return refusal;
    }

    private void DeleteOwnContent()
    {
        if (_contentCopy is not null)
            Directory.Delete(_contentCopy, recursive: true);
    }
}

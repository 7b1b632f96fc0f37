using System.Diagnostics;

namespace Quendral3D.Tests;

/// <summary>A small disk of its own in a folder, so that a journey can fill it or make it read-only. Mounting takes the superuser.</summary>
internal sealed class TinyDisk : IDisposable
{
    private const int FillerChunkBytes = 64 * 1024;

    public TinyDisk(string path, int megabytes)
    {
        Path = path;
        Directory.CreateDirectory(path);
        Run("mount", $"-t tmpfs -o size={megabytes}m,mode=700 tmpfs {path}");
    }

    public string Path { get; }

    private string FillerPath => System.IO.Path.Combine(Path, "filler");

    public void MakeReadOnly() => Run("mount", $"-o remount,ro {Path}");

    /// <summary>Takes up every byte that is left.</summary>
    public void Fill()
    {
        var chunk = new byte[FillerChunkBytes];
        try
        {
            using var filler = new FileStream(FillerPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
            while (true)
                filler.Write(chunk);
        }
        catch (IOException)
        {
            // Full, as meant.
        }
    }

    public void Empty() => File.Delete(FillerPath);

    public void Dispose() => Run("umount", Path);

    private static void Run(string program, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        string problem = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {arguments} failed: {problem}");
    }
}

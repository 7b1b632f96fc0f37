using System.Text;

namespace Quendral3D.Engine;

/// <summary>Writes files that only their owner may read, at once and on the calling thread.</summary>
public static class PrivateFile
{
    public static FileStream Create(string path) => Open(path, FileMode.Create);

    /// <summary>Adds to the end of a file; a game killed on its data folder adds nothing more, as a stopped process would not.</summary>
    public static void Append(string path, string text)
    {
        if (DataFolder.IsDead && DataFolder.Root != "")
            return;

        using var file = Open(path, FileMode.Append);
        file.Write(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Replaces a file atomically: a crash leaves either the old text or the new.</summary>
    public static void Replace(string path, string text)
    {
        string temporary = path + ".new";
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        SimulatedDisk.BeforeWrite(temporary, bytes: bytes.Length);
        using (var file = Create(temporary))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    private static FileStream Open(string path, FileMode mode)
    {
        SimulatedDisk.BeforeWrite(path);
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }
}

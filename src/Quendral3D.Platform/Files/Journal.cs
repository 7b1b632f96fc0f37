using System.Globalization;
using System.Text;
using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>
/// A readable, size-limited text file in the data folder, in which a local service notes what it would have sent away.
/// A full file becomes "NAME.old", so that a journal stays within about twice its limit.
/// </summary>
public sealed class Journal(string name, int maxBytes = Journal.DefaultMaxBytes)
{
    public const int DefaultMaxBytes = 1024 * 1024;

    private bool _hasWarned;

    public string FilePath { get; } = DataFolder.PathOf(name);

    private string OldPath => FilePath + ".old";

    /// <summary>Adds an entry under the current time, its further lines indented; a full or read-only disk loses the entry.</summary>
    public void Write(string text)
    {
        var time = Time.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
        WriteLine($"{time} {text.TrimEnd().ReplaceLineEndings("\n    ")}");
    }

    /// <summary>Adds an entry as it stands, for a journal with a format of its own.</summary>
    public void WriteLine(string entry)
    {
        try
        {
            Append(entry[..Math.Min(entry.Length, maxBytes - 1)] + '\n');
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (!_hasWarned)
                Log.Alert($"Can't write to {FilePath}: {fault.Message}");
            _hasWarned = true;
        }
    }

    /// <summary>Every line still kept, oldest first.</summary>
    [Hook]
    public string[] ReadLines() => [.. new[] { OldPath, FilePath }.Where(File.Exists).SelectMany(File.ReadLines)];

    private void Append(string entry)
    {
        var file = new FileInfo(FilePath);
        if (!file.Exists)
            file.Directory?.Create();
        else if (file.Length + Encoding.UTF8.GetByteCount(entry) > maxBytes)
            File.Move(FilePath, OldPath, overwrite: true);
        PrivateFile.Append(FilePath, entry);
    }
}

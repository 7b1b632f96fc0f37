namespace Quendral3D.Platform;

/// <summary>A folder of files numbered in the order of their making, of which only the latest are kept.</summary>
public static class NumberedFiles
{
    /// <summary>Makes room for one more file in a folder below the data folder, and returns its full path.</summary>
    /// <exception cref="IOException">The folder cannot be written.</exception>
    public static string Next(string folder, string prefix, string extension, int maxFiles)
    {
        var directory = Directory.CreateDirectory(DataFolder.PathOf(folder));
        var files = directory.GetFiles($"{prefix}-*{extension}").OrderBy(NumberOf).ToList();
        int number = files.Select(NumberOf).LastOrDefault() + 1;
        foreach (var old in files.Where(file => NumberOf(file) > 0).SkipLast(maxFiles - 1))
            old.Delete();
        return Path.Combine(directory.FullName, $"{prefix}-{number:D4}{extension}");

        int NumberOf(FileInfo file) => int.TryParse(file.Name[(prefix.Length + 1)..^extension.Length], out int found) ? found : 0;
    }
}

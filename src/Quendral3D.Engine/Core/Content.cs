namespace Quendral3D.Engine;

/// <summary>The text files shipped with the game: items, levels, art, sounds and configuration.</summary>
public static class Content
{
    /// <summary>The content folder: the one beside the program, unless QUENDRAL_CONTENT names another.</summary>
    public static string Root { get; } =
        Environment.GetEnvironmentVariable("QUENDRAL_CONTENT") ?? Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    public static bool Exists(string relativePath) => File.Exists(PathOf(relativePath));

    public static string ReadText(string relativePath) => File.ReadAllText(PathOf(relativePath));

    /// <summary>The files below a folder that match a pattern, as sorted paths relative to the root.</summary>
    public static IEnumerable<string> List(string folder, string pattern) =>
        Directory.Exists(PathOf(folder))
            ? Directory.EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];
}

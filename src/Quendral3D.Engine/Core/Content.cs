namespace Quendral3D.Engine;

/// <summary>The text files shipped with the game: items, levels, art, sounds and configuration.</summary>
public static class Content
{
    /// <summary>The folder beside the program, unless QUENDRAL_CONTENT names another.</summary>
    public static string DefaultRoot { get; } =
        Environment.GetEnvironmentVariable("QUENDRAL_CONTENT") ?? Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// The running launch's content folder, and the default one outside a launch. Pictures, models and sounds, once parsed, are kept
    /// for the whole process, so a later launch in it on another folder is one on a copy of the first, as a test's damaged copy is.
    /// </summary>
    public static string Root { get; private set; } = DefaultRoot;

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

    internal static void Open(string? folder) => Root = folder is null ? DefaultRoot : Path.GetFullPath(folder);
}

using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Quendral3D.Tests;

/// <summary>The repository's C# sources, parsed once per test process.</summary>
public static class Sources
{
    /// <summary>The folders of the repository's code: the projects under src, the workbench and the tests.</summary>
    public static readonly string[] Projects = ["src", "tools", "tests"];

    private static readonly Lazy<string> Root = new(FindRoot);

    private static readonly Lazy<IReadOnlyList<SyntaxTree>> Trees = new(() => [.. Projects.SelectMany(project =>
        Directory.EnumerateFiles(Path.Combine(Root.Value, project), "*.cs", SearchOption.AllDirectories)).Order(StringComparer.Ordinal)
        .AsParallel().AsOrdered().Select(Parse)]);

    /// <summary>The folder that holds the solution.</summary>
    public static string RepositoryRoot => Root.Value;

    /// <summary>Every source file of <see cref="Projects"/>, with its path relative to the repository.</summary>
    public static IReadOnlyList<SyntaxTree> All => Trees.Value;

    /// <summary>The files under one folder of the repository, such as <c>src/Quendral3D.Game</c>.</summary>
    public static IEnumerable<SyntaxTree> Under(string folder) =>
        All.Where(tree => tree.FilePath.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal));

    /// <summary>Parses a snippet as a file at <paramref name="path"/>, for the checks' own fixtures.</summary>
    public static SyntaxTree ParseText(string text, string path = "Probe.cs") => CSharpSyntaxTree.ParseText(text, path: path);

    private static SyntaxTree Parse(string path) =>
        ParseText(File.ReadAllText(path), Path.GetRelativePath(Root.Value, path).Replace('\\', '/'));

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Quendral3D.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The tests run outside the repository.");
    }
}

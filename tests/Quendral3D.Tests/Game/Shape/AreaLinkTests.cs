using System.Reflection;
using System.Text.RegularExpressions;
using Quendral3D.Legacy;

namespace Quendral3D.Tests;

/// <summary>
/// The links between the game's areas, and from the arcade project into them, are the ones that the architecture document lists,
/// each with its reason.
/// </summary>
public sealed partial class AreaLinkTests
{
    private const string TableHeading = "## Links between areas";

    /// <summary>The areas that only build on the engine and the app framework.</summary>
    private static readonly string[] Foundations = ["App", "Theme"];

    /// <summary>The arcade project builds on the game, and nothing that ships builds on it.</summary>
    private static readonly Assembly[] Shipped = [typeof(GameContext).Assembly, typeof(Quendral3D.Desktop.GameLauncher).Assembly];

    [Fact]
    public void EveryLinkBetweenAreasIsListedWithItsReason()
    {
        var found = AreaLinks.Read(typeof(GameContext).Assembly.Location);
        foreach (var (link, places) in AreaLinks.Read(typeof(BlockPrefabController).Assembly.Location))
            found[link] = places;
        var listed = ListedLinks();

        var unlisted = found.Where(link => !listed.ContainsKey(link.Key))
            .Select(link => $"{link.Key.From} -> {link.Key.To} (in {string.Join(", ", link.Value.Take(3))})").ToList();
        var stale = listed.Keys.Where(link => !found.ContainsKey(link)).Select(link => $"{link.From} -> {link.To}").ToList();
        var reasonless = listed.Where(link => string.IsNullOrWhiteSpace(link.Value)).Select(link => $"{link.Key.From} -> {link.Key.To}");

        Assert.True(unlisted.Count == 0, "Links that the table in docs/ARCHITECTURE.md lacks:\n" + string.Join('\n', unlisted));
        Assert.True(stale.Count == 0, "Links that the table lists but the code no longer makes:\n" + string.Join('\n', stale));
        Assert.Empty(reasonless);
    }

    [Fact]
    public void TheThemeDependsOnNoFeature()
    {
        var theirs = AreaLinks.Read(typeof(GameContext).Assembly.Location).Keys.Where(link => link.From == "Theme");
        Assert.All(theirs, link => Assert.Contains(link.To, Foundations));
    }

    [Fact]
    public void NeitherTheGameNorTheDesktopAppUsesTheArcadeProject()
    {
        string arcade = typeof(BlockPrefabController).Assembly.GetName().Name!;
        Assert.All(Shipped, assembly => Assert.DoesNotContain(arcade, assembly.GetReferencedAssemblies().Select(name => name.Name)));
    }

    private static Dictionary<(string From, string To), string> ListedLinks()
    {
        string document = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "ARCHITECTURE.md"));
        int start = document.IndexOf(TableHeading, StringComparison.Ordinal);
        Assert.True(start >= 0, $"docs/ARCHITECTURE.md has no \"{TableHeading}\" section.");
        string section = document[(start + TableHeading.Length)..];
        int end = section.IndexOf("\n## ", StringComparison.Ordinal);
        section = end < 0 ? section : section[..end];

        var links = new Dictionary<(string, string), string>();
        foreach (Match row in TableRow().Matches(section))
        {
            string from = row.Groups["from"].Value;
            foreach (string to in row.Groups["to"].Value.Split(',', StringSplitOptions.TrimEntries))
                Assert.True(links.TryAdd((from, to.Trim('`')), row.Groups["why"].Value.Trim()), $"{from} -> {to} is listed twice.");
        }
        return links;
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Quendral3D.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The tests run outside the repository.");
    }

    // | `Menu` | `Store` | why ... |
    [GeneratedRegex(@"^\| *`(?<from>\w+)` *\| *(?<to>`\w+`(?: *, *`\w+`)*) *\|(?<why>[^|\n]*)\|", RegexOptions.Multiline)]
    private static partial Regex TableRow();
}

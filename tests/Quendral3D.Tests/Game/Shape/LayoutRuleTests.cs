using System.Text.RegularExpressions;

namespace Quendral3D.Tests;

/// <summary>A popup or page that places more widgets than a glance takes in keeps them in its own layout file.</summary>
public sealed partial class LayoutRuleTests
{
    /// <summary>The most widgets that a popup or page may place in the file that holds its behaviour.</summary>
    private const int MostInlinePlacements = 5;

    private static readonly Type[] Views = [typeof(Popup), typeof(BaseMenuPage), typeof(LeaderboardBasePage), typeof(GuildBasePage)];

    [Fact]
    public void EveryPopupOrPageThatPlacesMoreThanFiveWidgetsHasALayoutFile()
    {
        string root = Path.Combine(RepositoryRoot(), "src", "Quendral3D.Game");
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .ToLookup(path => Path.GetFileNameWithoutExtension(path), StringComparer.Ordinal);

        var crowded = typeof(GameContext).Assembly.GetTypes()
            .Where(type => Views.Any(view => view.IsAssignableFrom(type)))
            .Select(type => type.Name.Split('`')[0])
            .Distinct()
            .Where(name => !files.Contains(name + ".Layout"))
            .SelectMany(name => files[name])
            .Select(path => (path, placements: Placement().Count(File.ReadAllText(path))))
            .Where(file => file.placements > MostInlinePlacements)
            .Select(file => $"{Path.GetRelativePath(root, file.path)} places {file.placements} widgets")
            .ToList();

        Assert.True(crowded.Count == 0, "Move these constructors into a .Layout.cs file:\n" + string.Join('\n', crowded));
    }

    [Fact]
    public void ThePlacementCountSeesEveryWayOfGivingACoordinate()
    {
        const string sample = """
            new Rays { Box = (0, 370, 760, 760) },
            new Pill("icons/clock") { Y = 250 },
            new HeroPicture("profile/invite", size: 330) { Position = new(-720, 10) },
            Choice("Cancel", Palette.Red, x: -380, () => Choose(null)),
            new Element { IgnoresPointer = true, Anchor = Anchor.Fill },
            """;
        Assert.Equal(4, Placement().Count(sample));
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Quendral3D.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The tests run outside the repository.");
    }

    [GeneratedRegex(@"\bBox = \(|\bPosition = new|[{,(] *[XY] = -?\d|\b[xy]: -?\d")]
    private static partial Regex Placement();
}

/*
 * Compares the links that AreaLinks reads from the built assemblies with the tables in
 * docs/ARCHITECTURE.md, and fails on a difference in either direction. FoundLinks supplies the
 * code's side and ListedLinks the document's, both keyed by a from and to pair, so the tests only
 * have to compare keys. Another test compiles small planted classes to prove that the reader
 * notices the many ways of naming a type, since the comparison is worth no more than the reader.
 * The remaining tests hold two fixed rules: what the theme may use, and that nothing shipped
 * refers to the arcade project.
 */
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
    /// <summary>
    /// Both headings are looked up word for word, so renaming one in the document means changing it
    /// here.
    /// </summary>
    private const string TableHeading = "## Links between areas";
    private const string BothWaysHeading = "### Both ways";

    /// <summary>The areas that only build on the engine and the app framework.</summary>
    private static readonly string[] Foundations = ["App", "Theme"];

    /// <summary>The arcade project builds on the game, and nothing that ships builds on it.</summary>
    private static readonly Assembly[] Shipped = [typeof(GameContext).Assembly, typeof(Quendral3D.Desktop.GameLauncher).Assembly];

    [Fact]
    public void EveryLinkBetweenAreasIsListedWithItsReason()
    {
        // A new link needs a row in the table and a removed link needs its row deleted, so the
        // document cannot drift from the code. The message names up to three places for each
        // unlisted link, to show where it arises.
        var found = FoundLinks();
        var listed = ListedLinks(TableHeading);

        var unlisted = found.Where(link => !listed.ContainsKey(link.Key))
            .Select(link => $"{link.Key.From} -> {link.Key.To} (in {string.Join(", ", link.Value.Take(3))})").ToList();
        var stale = listed.Keys.Where(link => !found.ContainsKey(link)).Select(link => $"{link.From} -> {link.To}").ToList();
        var reasonless = listed.Where(link => string.IsNullOrWhiteSpace(link.Value)).Select(link => $"{link.Key.From} -> {link.Key.To}");

        Assert.True(unlisted.Count == 0, "Links that the table in docs/ARCHITECTURE.md lacks:\n" + string.Join('\n', unlisted));
        Assert.True(stale.Count == 0, "Links that the table lists but the code no longer makes:\n" + string.Join('\n', stale));
        Assert.Empty(reasonless);
    }

    /// <summary>A shop's type that the board has no business with, and the ways in which code can name it.</summary>
    private static readonly Dictionary<string, string> Store = new()
    {
        ["Store/ShopTill.cs"] = """
            namespace Quendral3D.Game.Store;
            public class ShopTill { public const int Price = 5; }
            public enum Coin { Gold, Gem }
            public sealed class TillAttribute(System.Type type) : System.Attribute { public Coin Kind { get; set; } }
            public sealed class TillClosedException : System.Exception;
            public delegate void TillRang();
            """,
    };

    /// <summary>
    /// Each row is a class name and its member; lines before the last are using directives. The
    /// constant, enum value and nameof rows are the hard ones: C# folds them, so ShopTill.Price * 2
    /// is stored as plain 10 and the method body no longer mentions ShopTill.
    /// </summary>
    public static TheoryData<string, string> PlantedLinks => new()
    {
        { "FieldProbe", "private readonly ShopTill? _till;" },
        { "PropertyProbe", "public ShopTill? Till { get; set; }" },
        { "ParameterProbe", "public static void Pay(ShopTill till) { }" },
        { "LocalProbe", "public static string Pay(object paid) => paid is ShopTill till ? till.ToString()! : string.Empty;" },
        { "AttributeProbe", "[Till(typeof(int))] public static void Pay() { }" },
        { "TypeofProbe", "[System.ComponentModel.TypeConverter(typeof(ShopTill))] public static void Pay() { }" },
        { "EnumArgumentProbe", "[System.ComponentModel.DefaultValue(Coin.Gem)] public int Kind { get; set; }" },
        { "GenericArgumentProbe", "public static readonly List<ShopTill> Tills = [];" },
        { "ConstraintProbe", "public static void Pay<T>() where T : ShopTill { }" },
        { "CatchProbe", "public static void Pay(Action pay) { try { pay(); } catch (TillClosedException) { } }" },
        { "EventProbe", "public event TillRang? Rang;" },
        { "ConstantProbe", "public static int Price() => ShopTill.Price * 2;" },
        { "EnumValueProbe", "public static int Gold() => (int)Coin.Gold;" },
        { "NameofProbe", "public const string Key = nameof(ShopTill);" },
        { "DefaultProbe", "public static object? Nothing() => default(ShopTill);" },
        { "StaticConstantProbe", "using static Quendral3D.Game.Store.ShopTill;\npublic static int Twice() => Price * 2;" },
        { "StaticEnumProbe", "using static Quendral3D.Game.Store.Coin;\npublic static int Kind() => (int)Gem;" },
        { "AliasConstantProbe", "using Till = Quendral3D.Game.Store.ShopTill;\npublic static int Price() => Till.Price * 2;" },
        { "LambdaProbe", "public static Func<object, int> Count() => (object o) => o is ShopTill ? 1 : 0;" },
        { "TupleProbe", "public static (int, ShopTill?) Pair() => (1, null);" },
        { "ArrayProbe", "public static object Tills() => new ShopTill[3];" },
        { "PatternProbe", "public static bool Gold(Enum kind) => kind is Coin.Gold;" },
    };

    [Theory]
    [MemberData(nameof(PlantedLinks))]
    public void TheReaderSeesEveryWayOfNamingAType(string probe, string member)
    {
        // Splits off the lines before the last, because using directives must stand above the
        // namespace while the member goes inside the class. A member of one line yields an empty
        // string here.
        string usings = string.Concat(member.Split('\n').SkipLast(1).Select(line => line + "\n"));
        var files = new Dictionary<string, string>(Store)
        {
            [$"Puzzle/{probe}.cs"] = $"{usings}using System;\nusing System.Collections.Generic;\nusing Quendral3D.Game.Store;\nnamespace Quendral3D.Game.Puzzle;\npublic sealed class {probe} {{ {member.Split('\n')[^1]} }}",
        };
        using var assembly = new ProbeAssembly(files);

        var links = AreaLinks.Read(assembly.Location);
        // The whole key list is compared, so the reader must find the planted link and also invent
        // no other, such as one from Store back to Puzzle.
        Assert.Equal([("Puzzle", "Store")], links.Keys);
        Assert.Contains(links[("Puzzle", "Store")], place => place.StartsWith(probe, StringComparison.Ordinal));
    }

    [Fact]
    public void EveryPairOfAreasThatUseEachOtherSaysWhy()
    {
        var found = FoundLinks().Keys.ToHashSet();
        // Both directions of a pair are in the set, so the ordinal comparison keeps just one: Menu
        // -> Store and Store -> Menu give the single pair (Menu, Store).
        var pairs = found.Where(link => string.CompareOrdinal(link.From, link.To) < 0 && found.Contains((link.To, link.From))).ToList();
        // Pair puts each row in the same order as above, so a row may name its areas either way
        // round. Listing a pair in both directions makes ToDictionary throw on the repeated key.
        var listed = ListedLinks(BothWaysHeading).ToDictionary(row => Pair(row.Key), row => row.Value);

        var unlisted = pairs.Where(pair => !listed.ContainsKey(pair)).Select(pair => $"{pair.From} <-> {pair.To}").ToList();
        var stale = listed.Keys.Where(pair => !pairs.Contains(pair)).Select(pair => $"{pair.From} <-> {pair.To}").ToList();
        Assert.True(unlisted.Count == 0, $"Pairs that use each other but lack a row under \"{BothWaysHeading}\":\n" + string.Join('\n', unlisted));
        Assert.True(stale.Count == 0, "Rows for pairs that no longer use each other:\n" + string.Join('\n', stale));
        Assert.DoesNotContain(listed.Values, string.IsNullOrWhiteSpace);
    }

    [Fact]
    public void TheThemeDependsOnNoFeature()
    {
        // Only links that start at Theme are checked; other areas are free to use it.
        var theirs = AreaLinks.Read(typeof(GameContext).Assembly.Location).Keys.Where(link => link.From == "Theme");
        Assert.All(theirs, link => Assert.Contains(link.To, Foundations));
    }

    [Fact]
    public void NeitherTheGameNorTheDesktopAppUsesTheArcadeProject()
    {
        // Takes the name from a type in the arcade project, so the check still holds if that
        // assembly is renamed.
        string arcade = typeof(BlockPrefabController).Assembly.GetName().Name!;
        Assert.All(Shipped, assembly => Assert.DoesNotContain(arcade, assembly.GetReferencedAssemblies().Select(name => name.Name)));
    }

    private static SortedDictionary<(string From, string To), SortedSet<string>> FoundLinks()
    {
        var found = AreaLinks.Read(typeof(GameContext).Assembly.Location);
        // Where both assemblies make the same link, the arcade's places replace the game's. The
        // keys, which decide the outcome, stay the same; only the places named in a message
        // differ.
        foreach (var (link, places) in AreaLinks.Read(typeof(BlockPrefabController).Assembly.Location))
            found[link] = places;
        return found;
    }

    /// <summary>
    /// Gives both directions of a link one key: (Store, Menu) and (Menu, Store) both become (Menu,
    /// Store).
    /// </summary>
    private static (string From, string To) Pair((string From, string To) link) =>
        string.CompareOrdinal(link.From, link.To) < 0 ? link : (link.To, link.From);

    /// <summary>The rows of the table under a heading of docs/ARCHITECTURE.md, up to the next heading.</summary>
    private static Dictionary<(string From, string To), string> ListedLinks(string heading)
    {
        string document = File.ReadAllText(Path.Combine(Sources.RepositoryRoot, "docs", "ARCHITECTURE.md"));
        // The line feed after the heading stops a longer heading with the same beginning from
        // matching, and it means that the document must use bare line feeds.
        int start = document.IndexOf(heading + "\n", StringComparison.Ordinal);
        Assert.True(start >= 0, $"docs/ARCHITECTURE.md has no \"{heading}\" section.");
        string section = document[(start + heading.Length)..];
        // A heading of any level ends the section, so a subsection's table is not read as part of
        // the one above it. Without a later heading the section runs to the end of the document.
        int end = section.IndexOf("\n#", StringComparison.Ordinal);
        section = end < 0 ? section : section[..end];

        var links = new Dictionary<(string, string), string>();
        // Only rows with area names in backticks match, which leaves out the table's header and
        // divider.
        foreach (Match row in TableRow().Matches(section))
        {
            string from = row.Groups["from"].Value;
            // One row may list several targets: `Menu` with `Store`, `Shape` gives two links that
            // share one reason. A link that appears twice fails at once, since its two reasons
            // could disagree.
            foreach (string to in row.Groups["to"].Value.Split(',', StringSplitOptions.TrimEntries))
                Assert.True(links.TryAdd((from, to.Trim('`')), row.Groups["why"].Value.Trim()), $"{from} -> {to} is listed twice.");
        }
        return links;
    }

    // | `Menu` | `Store` | why ... |
    [GeneratedRegex(@"^\| *`(?<from>\w+)` *\| *(?<to>`\w+`(?: *, *`\w+`)*) *\|(?<why>[^|\n]*)\|", RegexOptions.Multiline)]
    private static partial Regex TableRow();
}

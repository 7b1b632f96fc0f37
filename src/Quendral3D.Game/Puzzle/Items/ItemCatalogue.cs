/*
 * Turns the recipes under the items folder into sorted records, one for each recipe that passes
 * its checks. The constructor first reads the pack table into an array indexed by kind value, then
 * Describe parses each header, looks up the kind's place and has FindFault check the result. A
 * faulty recipe is set aside with its reason and the others still load, whereas an unreadable pack
 * table stops the whole construction.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quendral3D.Engine;
using Quendral3D.Engine.Models;

namespace Quendral3D.Game.Puzzle;

/// <summary>A record for every kind that has a recipe: tags from the recipe's header, pack and event from the pack table.</summary>
public sealed partial class ItemCatalogue
{
    private const string RecipeFolder = "items/";
    internal const string PackTableFile = "items/packs.txt";
    private const int PackSize = 8;

    private readonly List<PairMatchItemConfig> _records = [];
    private readonly List<RecipeException> _faults = [];

    public ItemCatalogue(RecipeBook book)
    {
        var places = ReadPlaces(Content.ReadText(PackTableFile));
        foreach (var recipe in book.Recipes.Where(recipe => recipe.File.StartsWith(RecipeFolder, StringComparison.Ordinal)))
        {
            // Only recipe faults are caught here; any other exception ends the load.
            try
            {
                _records.Add(Describe(recipe, places));
            }
            catch (RecipeException fault)
            {
                _faults.Add(fault);
            }
        }

        _records.Sort((a, b) => a.PairMatchItemType.CompareTo(b.PairMatchItemType));
    }

    /// <summary>Where a kind stands among the packs and events.</summary>
    private readonly record struct Place(PairMatchPacks Pack, int Order, PairMatchItemEventType Event);

    /// <summary>In value order.</summary>
    public IReadOnlyList<PairMatchItemConfig> Records => _records;

    /// <summary>Why a recipe has no record.</summary>
    public IReadOnlyList<RecipeException> Faults => _faults;

    /// <summary>Reads the shipped catalogue; no model is built.</summary>
    public static ItemCatalogue Load() => new(ModelLibrary.Book);

    private static PairMatchItemConfig Describe(Recipe recipe, Place[] places)
    {
        var kind = Parse<PairMatchItemTypes>(recipe, recipe.Name, "item kind");
        // The first label is the category and the rest are tags, so FindFault can count on at
        // least one tag.
        if (recipe.Labels is not [var category, _, ..])
            throw recipe.Fault("write the header as 'Name Category Colour Theme [Theme]:'");

        var place = places[(int)kind];
        var record = new PairMatchItemConfig
        {
            PairMatchItemType = kind,
            PairMatchItemName = WordStart().Replace(recipe.Name, " "),
            PairMatchCategory = Parse<PairMatchCategories>(recipe, category, "category"),
            PairMatchTags = [.. recipe.Labels.Skip(1).Select(tag => Parse<PairMatchTags>(recipe, tag, "tag"))],
            PairMatchPack = place.Pack,
            PreviewOrder = place.Order,
            EventType = place.Event,
            EventID = place.Event == PairMatchItemEventType.None ? "" : place.Event.ToString().ToLowerInvariant(),
        };
        return FindFault(record) is { } reason ? throw recipe.Fault(reason) : record;
    }

    /// <summary>
    /// Returns null for a sound record, otherwise the reason. The billboard comes first because the
    /// next check refuses its category, None.
    /// </summary>
    private static string? FindFault(PairMatchItemConfig record)
    {
        var (kind, category, tags) = (record.PairMatchItemType, record.PairMatchCategory, record.PairMatchTags);
        if (kind == PairMatchItemTypes.BillboardAds)
            return category == PairMatchCategories.None && tags is [PairMatchTags.Gadsme] ? null : "the billboard is 'None Gadsme'";
        if (category is PairMatchCategories.Random or PairMatchCategories.None)
            return $"the category {category} is not for items; use Uncategorized";

        // These ranges and the tag comparisons below follow enum order, so a member inserted in
        // the wrong place changes what passes.
        bool isGlyph = kind is (>= PairMatchItemTypes.Number0 and <= PairMatchItemTypes.Number9)
            or (>= PairMatchItemTypes.TextA and <= PairMatchItemTypes.TextZ);
        if (isGlyph != (category == PairMatchCategories.Letters))
            return "the category Letters is for exactly Number0 to Number9 and TextA to TextZ";

        bool hasThemes = tags.Count is 2 or 3 && tags.Skip(1).All(tag => tag is > PairMatchTags.Ranbow and < PairMatchTags.Gadsme);
        return tags[0] <= PairMatchTags.Ranbow && hasThemes ? null : "give one colour tag, then one or two theme tags";
    }

    /// <summary>
    /// Enum.TryParse also takes numbers and comma-separated lists, so "12" or "A,B" would pass as a
    /// value without the two checks before it.
    /// </summary>
    private static T Parse<T>(Recipe recipe, string word, string what)
        where T : struct, Enum =>
        char.IsLetter(word[0]) && !word.Contains(',') && Enum.TryParse(word, out T value)
            ? value
            : throw recipe.Fault($"'{word}' is no {what}");

    /// <summary>Throws on a line that it cannot read.</summary>
    internal static void CheckPackTable(string table) => ReadPlaces(table);

    /// <summary>
    /// A line reads: first value, last value, pack and optionally an event. The result is indexed
    /// by kind value, which needs the kinds to run from 0 without gaps.
    /// </summary>
    private static Place[] ReadPlaces(string table)
    {
        var listed = new Place?[Enum.GetValues<PairMatchItemTypes>().Length];
        foreach (string line in table.Split('\n'))
        {
            // Skips lines of fewer than three words and those whose first word is a lone "#"; a
            // "#" joined to its text is not recognised and fails as a number.
            if (line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is not [not "#", _, _, ..] words)
                continue;

            int first = int.Parse(words[0], CultureInfo.InvariantCulture), last = int.Parse(words[1], CultureInfo.InvariantCulture);
            var eventType = words.Length > 3 ? Enum.Parse<PairMatchItemEventType>(words[3]) : PairMatchItemEventType.None;
            // Both ends are included and a later line overrides an earlier one. With an event,
            // values 40 to 42 get orders 1, 2 and 3; without one, each gets 1.
            for (int value = first; value <= last; value++)
                listed[value] = new Place(Enum.Parse<PairMatchPacks>(words[2]), words.Length > 3 ? value - first + 1 : 1, eventType);
        }

        // Kinds that the table leaves out fill the packs in value order. The ninth has index 8 and
        // so opens the second pack with order 1. Listing one more kind therefore moves up the
        // unlisted ones after it.
        int dealt = 0;
        Place Deal(int index) => new(PairMatchPacks.Pack1 + index / PackSize, index % PackSize + 1, PairMatchItemEventType.None);
        return Array.ConvertAll(listed, place => place ?? Deal(dealt++));
    }

    /// <summary>
    /// Matches the empty spot between a small letter and a capital or digit, so no character is
    /// lost: "TextA" becomes "Text A".
    /// </summary>
    [GeneratedRegex("(?<=[a-z])(?=[A-Z0-9])")]
    private static partial Regex WordStart();
}

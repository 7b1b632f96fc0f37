using Quendral3D.Game.Puzzle;

namespace Quendral3D.Workbench.Items;

/// <summary>
/// Says where two kinds can lie in one heap. A scripted level names its kinds outright; a generated level draws most of its kinds
/// from the newest pack or the running event, so kinds of one pack or one event meet far more often than kinds that only share a
/// tag or a category. Every player owns the starter pack, and a generated level fills up with owned kinds, so a starter kind lies
/// beside any kind of a pack and beside the running event's kinds. A level that asks for a tag draws its share from the tagged kinds
/// of every pack, and one that asks for a category from every kind of it, so two kinds that share what such a level asks for meet
/// there whatever their packs. A kind that no draw may take lies only where a level names it. Two look-alikes that never meet
/// cannot be mixed up, and the ones that can come first.
/// </summary>
internal sealed class Meetings
{
    /// <summary>A draw must hold two kinds at least to bring two of them together.</summary>
    private const int LeastDrawnForAMeeting = 2;

    /// <summary>The share of a tag that a level gives no share for.</summary>
    private const int WholeHeapPercent = 100;

    private readonly Dictionary<PairMatchItemTypes, int[]> _levels;
    private readonly Dictionary<PairMatchItemTypes, PairMatchItemConfig> _records;
    private readonly Dictionary<PairMatchTags, int> _firstLevelByTag;
    private readonly Dictionary<PairMatchCategories, int> _firstLevelByCategory;

    /// <summary>How two kinds come to lie in one heap, from the likeliest.</summary>
    public enum Board
    {
        Level,
        Event,
        Pack,
        BesideStarter,
        Tag,
        Category,
    }

    /// <summary>Where two kinds meet, and the same in words.</summary>
    public sealed record Meeting(Board Board, string Words);

    /// <param name="design">Every level that can be played, each under the number of a level that plays it.</param>
    public Meetings(LevelDesignDTO design, IEnumerable<PairMatchItemConfig> records)
    {
        _levels = design.levelConfigs
            .SelectMany(level => NamedKinds(level).Distinct().Select(kind => (kind, level.level)))
            .GroupBy(entry => entry.kind)
            .ToDictionary(group => group.Key, group => group.Select(entry => entry.level).Order().ToArray());
        _records = records.ToDictionary(record => record.PairMatchItemType);
        _firstLevelByTag = FirstLevels(design, level => level.pairMatchTags.Select((tag, index) =>
            (tag, index < level.tagsPercent.Count ? level.tagsPercent[index] : WholeHeapPercent)));
        _firstLevelByCategory = FirstLevels(design, level => new[]
            {
                (level.mainCategory, level.mainCategoryPercent), (level.secondaryCategory, level.secondaryCategoryPercent),
            }
            .Where(draw => draw.Item1 is not (PairMatchCategories.None or PairMatchCategories.Random)));
    }

    /// <summary>
    /// The likeliest way for both to lie in one heap, or null when only the last fill with any owned kind could bring
    /// them together.
    /// </summary>
    public Meeting? Where(string first, string second)
    {
        if (!Enum.TryParse(first, out PairMatchItemTypes one) || !Enum.TryParse(second, out PairMatchItemTypes other))
            return null;

        if (_levels.TryGetValue(one, out var levels) && _levels.TryGetValue(other, out var otherLevels)
            && levels.Intersect(otherLevels).FirstOrDefault() is > 0 and var level)
            return new Meeting(Board.Level, $"on level {level}");
        if (!KindChooser.IsDrawnAtRandom(one) || !KindChooser.IsDrawnAtRandom(other))
            return null;
        if (!_records.TryGetValue(one, out var record) || !_records.TryGetValue(other, out var otherRecord))
            return null;
        if (record.EventType != PairMatchItemEventType.None && record.EventType == otherRecord.EventType)
            return new Meeting(Board.Event, $"in the {record.EventType} event");
        if (record.PairMatchPack != PairMatchPacks.None && record.PairMatchPack == otherRecord.PairMatchPack)
            return new Meeting(Board.Pack, $"in pack {record.PairMatchPack}");
        if ((record.PairMatchPack == PairMatchPacks.Default && IsDrawn(otherRecord))
            || (otherRecord.PairMatchPack == PairMatchPacks.Default && IsDrawn(record)))
            return new Meeting(Board.BesideStarter, "beside the starter pack");
        return ByTag(record, otherRecord) ?? ByCategory(record, otherRecord);
    }

    /// <summary>A kind of a pack or of an event is drawn into generated heaps; the others only lie where a level names them.</summary>
    private static bool IsDrawn(PairMatchItemConfig record) =>
        record.PairMatchPack != PairMatchPacks.None || record.EventType != PairMatchItemEventType.None || record.EventID.Length > 0;

    /// <summary>
    /// The draw by tag takes only kinds of a pack, and a player may come to own every pack. The main colour is named before the
    /// other tags they share.
    /// </summary>
    private Meeting? ByTag(PairMatchItemConfig record, PairMatchItemConfig otherRecord) =>
        record.PairMatchPack == PairMatchPacks.None || otherRecord.PairMatchPack == PairMatchPacks.None
            ? null
            : record.PairMatchTags.Intersect(otherRecord.PairMatchTags)
                .Where(_firstLevelByTag.ContainsKey)
                .Select(tag => new Meeting(Board.Tag, $"by the {tag} tag, as on level {_firstLevelByTag[tag]}"))
                .FirstOrDefault();

    /// <summary>The draw by category takes every released kind of it, in a pack or not.</summary>
    private Meeting? ByCategory(PairMatchItemConfig record, PairMatchItemConfig otherRecord) =>
        record.PairMatchCategory == otherRecord.PairMatchCategory
        && _firstLevelByCategory.TryGetValue(record.PairMatchCategory, out int level)
            ? new Meeting(Board.Category, $"by the {record.PairMatchCategory} category, as on level {level}")
            : null;

    /// <summary>The first level on which each thing is asked for with a share of the heap that holds two kinds or more.</summary>
    private static Dictionary<T, int> FirstLevels<T>(LevelDesignDTO design, Func<LevelConfig, IEnumerable<(T Asked, int Percent)>> draws)
        where T : notnull =>
        design.levelConfigs
            .SelectMany(level => draws(level)
                .Where(draw => Math.Min(Quota(draw.Percent, level), Room(level)) >= LeastDrawnForAMeeting)
                .Select(draw => (draw.Asked, level.level)))
            .GroupBy(entry => entry.Asked)
            .ToDictionary(group => group.Key, group => group.Min(entry => entry.level));

    private static int KindsWanted(LevelConfig level) => level.rows * level.columns / PairMatchController.PairItemCount;

    /// <summary>The kinds a draw takes: its share of the kinds wanted, rounded as the generator rounds it.</summary>
    private static int Quota(int percent, LevelConfig level) =>
        Maths.RoundToInt(percent / (float)WholeHeapPercent * KindsWanted(level));

    /// <summary>The kinds a level names take their places before any draw, and the draws share what is left.</summary>
    private static int Room(LevelConfig level) => KindsWanted(level) - NamedKinds(level).Count();

    /// <summary>A hunt lays out its goals and the kinds to avoid beside its scripted kinds; other levels only the scripted ones.</summary>
    private static IEnumerable<PairMatchItemTypes> NamedKinds(LevelConfig level) =>
        LevelController.GetLevelType(level) == LevelController.LevelType.Scavenger
            ? level.goalItems.Concat(level.itemsToAvoid).Concat(level.scriptedItems)
            : level.scriptedItems;
}

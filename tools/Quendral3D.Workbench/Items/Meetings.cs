using Quendral3D.Game.Puzzle;

namespace Quendral3D.Workbench.Items;

/// <summary>
/// Says where two kinds can lie in one heap. A scripted level names its kinds outright; a generated level draws most of its kinds
/// from the newest pack or the running event, so kinds of one pack or one event meet far more often than kinds that only share a
/// tag or a category. Every player owns the starter pack, and a generated level fills up with owned kinds, so a starter kind lies
/// beside any kind of a pack and beside the running event's kinds. Two look-alikes that never meet cannot be mixed up, and the ones
/// that can come first.
/// </summary>
internal sealed class Meetings
{
    private readonly Dictionary<PairMatchItemTypes, int[]> _levels;
    private readonly Dictionary<PairMatchItemTypes, PairMatchItemConfig> _records;

    /// <summary>How two kinds come to lie in one heap, from the likeliest.</summary>
    public enum Board
    {
        Level,
        Event,
        Pack,
        BesideStarter,
    }

    /// <summary>Where two kinds meet, and the same in words.</summary>
    public sealed record Meeting(Board Board, string Words);

    public Meetings(LevelDesignDTO design, IEnumerable<PairMatchItemConfig> records)
    {
        _levels = design.levelConfigs
            .SelectMany(level => level.goalItems.Concat(level.scriptedItems).Distinct().Select(kind => (kind, level.level)))
            .GroupBy(entry => entry.kind)
            .ToDictionary(group => group.Key, group => group.Select(entry => entry.level).Order().ToArray());
        _records = records.ToDictionary(record => record.PairMatchItemType);
    }

    /// <summary>
    /// The likeliest way for both to lie in one heap, or null when only a wide draw across many packs could bring
    /// them together.
    /// </summary>
    public Meeting? Where(string first, string second)
    {
        if (!Enum.TryParse(first, out PairMatchItemTypes one) || !Enum.TryParse(second, out PairMatchItemTypes other))
            return null;

        if (_levels.TryGetValue(one, out var levels) && _levels.TryGetValue(other, out var otherLevels)
            && levels.Intersect(otherLevels).FirstOrDefault() is > 0 and var level)
            return new Meeting(Board.Level, $"on level {level}");
        if (!_records.TryGetValue(one, out var record) || !_records.TryGetValue(other, out var otherRecord))
            return null;
        if (record.EventType != PairMatchItemEventType.None && record.EventType == otherRecord.EventType)
            return new Meeting(Board.Event, $"in the {record.EventType} event");
        if (record.PairMatchPack != PairMatchPacks.None && record.PairMatchPack == otherRecord.PairMatchPack)
            return new Meeting(Board.Pack, $"in pack {record.PairMatchPack}");
        return (record.PairMatchPack == PairMatchPacks.Default && IsDrawn(otherRecord))
            || (otherRecord.PairMatchPack == PairMatchPacks.Default && IsDrawn(record))
            ? new Meeting(Board.BesideStarter, "beside the starter pack")
            : null;
    }

    /// <summary>A kind of a pack or of an event is drawn into generated heaps; the others only lie where a level names them.</summary>
    private static bool IsDrawn(PairMatchItemConfig record) =>
        record.PairMatchPack != PairMatchPacks.None || record.EventType != PairMatchItemEventType.None || record.EventID.Length > 0;
}

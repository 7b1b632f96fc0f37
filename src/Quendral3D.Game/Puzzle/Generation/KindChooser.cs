using static Quendral3D.Protocol.PairMatchItemTypes;

namespace Quendral3D.Game.Puzzle;

/// <summary>Chooses the kinds of a generated level: one entry for each triple, drawn from one source after another until full.</summary>
public sealed class KindChooser
{
    private const int FullQuotaPercent = 100;

    /// <summary>Never drawn at random, though a level may still name them.</summary>
    private static readonly HashSet<PairMatchItemTypes> ExcludedKinds =
    [
        Bone, Broom, Candy, Carrot, Driver, Fork, Grape, PairMatchItemTypes.Key, Kiwi, Lipstick, Magnet, Mike, PairMatchItemTypes.Monitor,
        Number1, Number7, Nut, Pen, Pencil, QuestionMark, Ring2, Spoon, Tambourine, TextF, TextJ, TextL, TextT, TextV, TextY, Top, Salt,
    ];

    private readonly LevelDTO _level;
    private readonly int _wanted;

    /// <summary>A heap drawn in a goal's colour would hide it, so kinds of these colours come last.</summary>
    private readonly HashSet<PairMatchTags> _goalColours;
    private readonly List<PairMatchItemTypes> _chosen = [];

    private KindChooser(LevelDTO level)
    {
        _level = level;
        _wanted = level.rowCount * level.columnCount / PairMatchController.PairItemCount;
        _goalColours = [.. level.goalItems.Where(Catalogue.HasConfigForType).Select(ColourOf).OfType<PairMatchTags>()];
        if (level.levelType == LevelController.LevelType.Normal)
            _wanted = Controllers.ConfigController.DifficultyHelperConfig.ReduceKindCount(_wanted, User.GetHelperTier());
    }

    private static PairController Catalogue => Controllers.PairController;

    private static UserController User => Controllers.UserController;

    private bool IsScavenger => _level.levelType == LevelController.LevelType.Scavenger;

    private int Room => Math.Max(0, _wanted - _chosen.Count);

    public static List<PairMatchItemTypes> Choose(LevelDTO level)
    {
        var chooser = new KindChooser(level);
        chooser.AddKindsOfLevelType();
        chooser.AddTaggedKinds();
        chooser.FillByCategory();
        chooser.MakeDuplicates();
        chooser.MakeRoomForBillboards();
        return chooser._chosen;
    }

    /// <summary>Whether a draw may take the kind; the others only lie where a level names them.</summary>
    public static bool IsDrawnAtRandom(PairMatchItemTypes kind) => !ExcludedKinds.Contains(kind);

    /// <summary>Shuffles the kinds that may be drawn at random, those in a goal's colour behind the rest.</summary>
    private List<PairMatchItemTypes> Candidates(IEnumerable<PairMatchItemTypes> kinds) =>
    [
        .. kinds.Where(kind => IsDrawnAtRandom(kind) && Catalogue.HasConfigForType(kind)).ToList().Chain(CommonUtil.ShuffleList)
            .OrderBy(kind => ColourOf(kind) is { } colour && _goalColours.Contains(colour)),
    ];

    /// <summary>The colour that shows most on the kind, from the first of its tags.</summary>
    private static PairMatchTags? ColourOf(PairMatchItemTypes kind) =>
        Catalogue.GetConfigForType(kind).PairMatchTags is [var first, ..] && first < PairMatchTags.Ranbow ? first : null;

    private static IEnumerable<PairMatchItemTypes> WithLetterRule(IEnumerable<PairMatchItemTypes> kinds) =>
        Controllers.ConfigController.RemoveLettersABStatus == 1
            ? kinds.Except(Catalogue.GetPairMatchItemConfigsFromCategory(PairMatchCategories.Letters).Select(KindOf))
            : kinds;

    private static PairMatchItemTypes KindOf(PairMatchItemConfig config) => config.PairMatchItemType;

    private static bool IsReleased(PairMatchItemConfig config) => Catalogue.IsPackScheduleUnlocked(config.PairMatchPack);

    private void AddKindsOfLevelType()
    {
        if (IsScavenger)
        {
            _chosen.AddRange(_level.goalItems);
            AddListed(_level.itemsToAvoid);
            AddListed(_level.scriptedItems);
        }
        else if (_level.levelType == LevelController.LevelType.Normal)
        {
            string? eventId = Controllers.SeasonalEventController.GetCurrentEventID();
            AddDistinct(Candidates(Catalogue.GetActiveEventItems(eventId, PairMatchItemEventType.None)));
            AddListed(_level.scriptedItems);
            if (User.GetLastEarnedPairMatchPack() is > PairMatchPacks.Default and var newestPack)
                AddDistinct(Candidates(WithLetterRule(Catalogue.GetPairMatchItemTypesFromPack(newestPack))));
        }
    }

    private void AddTaggedKinds()
    {
        var ownedPacks = User.GetPairMatchPackInventory();
        foreach (var (index, tag) in _level.pairMatchTags.Index())
        {
            var tagged = Catalogue.GetPairMatchItemConfigsByMatchTag(tag)
                .Where(config => config.PairMatchPack != PairMatchPacks.None && IsReleased(config))
                .Where(config => IsScavenger || ownedPacks.Contains(config.PairMatchPack));
            AddQuota(tagged.Select(KindOf), index < _level.tagsPercent.Count ? _level.tagsPercent[index] : FullQuotaPercent);
        }
    }

    private void FillByCategory()
    {
        if (Room == 0)
            return;

        AddQuota(WithLetterRule(KindsIn(_level.pairMatchCategoryPrimary)), _level.mainCategoryPercent);
        AddQuota(WithLetterRule(KindsIn(_level.pairMatchCategorySecondary)), _level.secondaryCategoryPercent);
        AddDistinct(Candidates(UnusedOwnedKinds()));
    }

    private IEnumerable<PairMatchItemTypes> KindsIn(PairMatchCategories category) => category == PairMatchCategories.Random
        ? UnusedOwnedKinds()
        : Catalogue.GetPairMatchItemConfigsFromCategory(category).Where(IsReleased).Select(KindOf);

    private IEnumerable<PairMatchItemTypes> UnusedOwnedKinds() =>
        Catalogue.GetPairMatchItemTypesFromPackInventory()
            .Concat(User.GetEventItemInventory().Where(Catalogue.HasConfigForType))
            .Except(_chosen);

    /// <summary>The entries chosen last give way to second copies of earlier ones; goals are never copied.</summary>
    private void MakeDuplicates()
    {
        if (_level.dupsMax < 1)
            return;

        int goalCount = IsScavenger ? _level.goalItems.Count : 0;
        int start = _chosen.Count - Rng.Range(_level.dupsMin, _level.dupsMax + 1);
        // A run that would reach into the goals is shortened by their number.
        if (start < goalCount)
            start += goalCount;
        if (start <= goalCount)
            return;

        for (int i = start; i < _chosen.Count; i++)
            _chosen[i] = _chosen[Rng.Range(goalCount, start)];
    }

    private void MakeRoomForBillboards()
    {
        if (!Controllers.GadsmeController.CanShowItem())
            return;

        // A goal's triple must stay, or the level could not be won.
        int goalCount = IsScavenger ? _level.goalItems.Count : 0;
        for (int i = Controllers.GadsmeController.GetAdItemCount(); i > 0 && _chosen.Count > goalCount; i--)
            _chosen.Remove(_chosen[^1]);
    }

    private void AddListed(List<PairMatchItemTypes> kinds) => _chosen.AddRange(kinds.Take(Room));

    private void AddDistinct(IEnumerable<PairMatchItemTypes> kinds) => AddListed([.. kinds.Except(_chosen)]);

    /// <summary>A candidate that is already chosen still uses up its place in the quota.</summary>
    private void AddQuota(IEnumerable<PairMatchItemTypes> kinds, int percent) =>
        AddDistinct(Candidates(kinds).Take(Maths.RoundToInt(percent / 100f * _wanted)));
}

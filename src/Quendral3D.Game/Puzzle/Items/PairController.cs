namespace Quendral3D.Game.Puzzle;

/// <summary>Owns the item catalogue, answers questions about it, and knows what each pack costs and when it unlocks.</summary>
public sealed partial class PairController : Node
{
    private const string MissingKindReport = "Attempted to get value from pair match config dict for key that does not exist";

    private static readonly Lazy<ItemCatalogue> Catalogue = new(ItemCatalogue.Load);

    private readonly Dictionary<PairMatchCategories, List<PairMatchItemConfig>> _pairMatchItemConfigDictByCat = [];
    private readonly Dictionary<PairMatchItemTypes, PairMatchItemConfig> _pairMatchItemConfigDictByType = [];

    /// <summary>Where two records share a kind, the lookup by kind keeps the later and the icon comes from the first.</summary>
    private readonly Dictionary<PairMatchItemTypes, PairMatchItemConfig> _iconRecordByType = [];

    /// <summary>The pack that the debug console is looking at.</summary>
    public static PairMatchPacks DebugPack { get; set; }

    public void UpdateMatchItemConfigDicts()
    {
        _pairMatchItemConfigDictByType.Clear();
        _iconRecordByType.Clear();
        foreach (var category in Enum.GetValues<PairMatchCategories>())
            _pairMatchItemConfigDictByCat[category] = [];

        foreach (var config in GetPairMatchItemConfigs())
        {
            _pairMatchItemConfigDictByType[config.PairMatchItemType] = config;
            _iconRecordByType.TryAdd(config.PairMatchItemType, config);
            _pairMatchItemConfigDictByCat[config.PairMatchCategory].Add(config);
        }
    }

    public IReadOnlyList<PairMatchItemConfig> GetPairMatchItemConfigs() => Catalogue.Value.Records;

    /// <summary>Reads the toys' records ahead of the first need. Safe on any thread.</summary>
    public static void ReadCatalogue() => _ = Catalogue.Value;

    [Named]
    public List<PairMatchItemTypes> GetPairMatchItemTypes() => KindsOf(GetPairMatchItemConfigs());

    public List<PairMatchItemConfig> GetPairMatchItemConfigsFromPackInventory()
    {
        var owned = Controllers.UserController.GetPairMatchPackInventory().ToHashSet();
        return Where(config => owned.Contains(config.PairMatchPack));
    }

    public List<PairMatchItemTypes> GetPairMatchItemTypesFromPackInventory() => KindsOf(GetPairMatchItemConfigsFromPackInventory());

    public List<PairMatchItemConfig> GetPairMatchItemConfigsFromPacks(PairMatchPacks pack) => Where(config => config.PairMatchPack == pack);

    public List<PairMatchItemTypes> GetPairMatchItemTypesFromPack(PairMatchPacks pack) => KindsOf(GetPairMatchItemConfigsFromPacks(pack));

    public IReadOnlyList<PairMatchItemConfig> GetPairMatchItemConfigsFromCategory(PairMatchCategories category) =>
        _pairMatchItemConfigDictByCat.GetValueOrDefault(category) ?? [];

    public List<PairMatchItemConfig> GetPairMatchItemConfigsByMatchTag(PairMatchTags tag) =>
        Where(config => config.PairMatchTags.Contains(tag));

    public bool HasConfigForType(PairMatchItemTypes type) => _pairMatchItemConfigDictByType.ContainsKey(type);

    /// <exception cref="KeyNotFoundException">The kind has no record; see <see cref="HasConfigForType"/>.</exception>
    public PairMatchItemConfig GetConfigForType(PairMatchItemTypes type)
    {
        if (!HasConfigForType(type))
            Outside.CrashReports.Log(MissingKindReport);
        return _pairMatchItemConfigDictByType[type];
    }

    public Sprite? GetPairMatchItemIconByType(PairMatchItemTypes type) => _iconRecordByType.GetValueOrDefault(type)?.Icon;

    /// <summary>The player's event items that belong to an event, or to its theme; none without an event.</summary>
    public List<PairMatchItemTypes> GetActiveEventItems(string? eventID, PairMatchItemEventType eventType) =>
        string.IsNullOrEmpty(eventID)
            ? []
            : Controllers.UserController.GetEventItemInventory().FindAll(kind =>
                _pairMatchItemConfigDictByType.TryGetValue(kind, out var config)
                && (config.EventID == eventID || (eventType != PairMatchItemEventType.None && config.EventType == eventType)));

    protected override void OnCreate() => UpdateMatchItemConfigDicts();

    private static List<PairMatchItemTypes> KindsOf(IEnumerable<PairMatchItemConfig> configs) =>
        [.. configs.Select(config => config.PairMatchItemType)];

    private List<PairMatchItemConfig> Where(Func<PairMatchItemConfig, bool> test) => [.. GetPairMatchItemConfigs().Where(test)];
}

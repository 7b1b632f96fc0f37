namespace Quendral3D.Game.Puzzle;

/// <summary>Builds the board of one level, generated, from a tutorial's fixed list or from a snapshot, and lets its items fall.</summary>
public sealed class LevelGeneratorController(Board board) : Node
{
    private const float SpecialItemScale = 1.75f;

    private static readonly Vector3 SpecialItemSpawnPosition = new(0, 6, 14);
    private static readonly Quaternion SpecialItemSpawnRotation = Rotations.Euler(0, 180, 0);

    private readonly List<PairMatchItem> _instantiatedPairMatchItemList = [];
    private readonly List<PairMatchItem> _releasePairMatchItemList = [];
    private Sequence? _releasePairMatchItemSequence;

    /// <summary>The kind that the item-collect event is after, while it has a milestone left to reach.</summary>
    public static PairMatchItemTypes? CollectedKind =>
        Controllers.ItemCollectEventController is var collect && collect.IsEventActive() && !collect.HasCompletedAllMilestones()
            ? collect.GetCurrentRequiredItem()
            : null;

    private PairMatchController Rules => board.PairMatchController;

    /// <summary>True while the level built last is in play: from the end of its intro until it is won or lost.</summary>
    [Hook]
    public bool IsLevelGenerationInProcess { get; private set; }

    public void StartLevelGeneration() => IsLevelGenerationInProcess = true;

    public void StopLevelGeneration() => IsLevelGenerationInProcess = false;

    /// <summary>Every item the board began with. The board controller keeps its own list of those still in play.</summary>
    public List<PairMatchItem> GetInstantiatedPairMatchItemList() => _instantiatedPairMatchItemList;

    public void PrepareLevelGeneration(LevelDTO currentLevel)
    {
        BeginGeneration();
        var grid = new SpawnGrid(currentLevel.rowCount, currentLevel.columnCount);
        if (grid.CellCount > 0)
            GenerateLevel(KindChooser.Choose(currentLevel), grid, ScaleOf(currentLevel));
        StartReleasePairMatchItemSequence();
    }

    public void PrepareLevelGenerationFromTutorialData(List<TutorialItemDTO> tutorialItems)
    {
        BeginGeneration();
        foreach (var item in tutorialItems)
            Enlist(SpawnPairMatchItem(item.pairMatchItemType, item.itemPosition, Rotations.Euler(item.itemRotation), item.itemScale));

        // A lesson's items keep facing the player instead of rolling onto their sides.
        StartReleasePairMatchItemSequence(BodyConstraints.FreezeRotation);
    }

    public void PrepareLevelGenerationFromProgressData(LevelDTO currentLevel, List<ProgressItem> progressItems)
    {
        BeginGeneration();
        Preload(progressItems.Select(saved => saved.PairMatchItemType));
        bool hasAds = progressItems.Exists(saved => saved.PairMatchItemType == PairMatchItemTypes.BillboardAds);
        Queue<PairMatchItem> adItems = new(hasAds ? Controllers.GadsmeController.GetAdItems() : []);
        foreach (var saved in progressItems)
        {
            if (Restore(saved, ScaleOf(currentLevel), adItems) is not { } item)
                continue;

            // An item that was in the tray, or was being thrown out of it, would come back outside the walls.
            bool hasSlot = Rules.GetEmptyQuendrals().Exists(slot => slot.QuendralId == saved.QuendralId);
            if (hasSlot)
                Rules.AssignPairMatchItemToQuendralFromGivenId(item, saved.QuendralId);
            else if (saved.QuendralId > 0 || saved.IsActivated)
                item.Position = Rules.GetCenterBorderPosition() with { Y = SpecialItemSpawnPosition.Y } + Rng.InsideUnitSphere;
            Enlist(item, isLoose: !hasSlot);
        }

        StartReleasePairMatchItemSequence();
    }

    public void DestroyLevelGeneration()
    {
        _releasePairMatchItemSequence?.Kill();
        _releasePairMatchItemList.Clear();
        foreach (var item in _instantiatedPairMatchItemList)
            item.DestroyPairMatchItem(false, 0);
        _instantiatedPairMatchItemList.Clear();
    }

    private void BeginGeneration()
    {
        StopLevelGeneration();
        _instantiatedPairMatchItemList.Clear();
    }

    private static Vector3 ScaleOf(LevelDTO level) =>
        new((level.itemScale == 0 ? LevelDTO.DefaultItemScalePercent : level.itemScale) / 100f);

    private static void Preload(IEnumerable<PairMatchItemTypes> kinds) => PairMatchItemFactory.Preload(
        kinds.Where(Controllers.PairController.HasConfigForType).Select(Controllers.PairController.GetConfigForType));

    /// <summary>The fewer items the player has collected today, the more triples of them a level is likely to hold.</summary>
    private static int DrawCollectTripleCount()
    {
        float chance = Math.Max(1 / (0.5f * Controllers.ItemCollectEventController.GetItemsCollectedToday() + 1), 0.1f);
        float draw = Rng.Value;
        return draw <= chance / 2 ? 3 : draw <= chance ? 2 : 1;
    }

    private void GenerateLevel(List<PairMatchItemTypes> triples, SpawnGrid grid, Vector3 scale)
    {
        Preload(triples);
        if (CollectedKind is { } collected && Controllers.PairController.HasConfigForType(collected))
        {
            for (int i = DrawCollectTripleCount() * PairMatchController.PairItemCount; i > 0; i--)
                SpawnInCell(collected, Rng.Range(0, grid.CellCount));
        }

        List<PairMatchItemTypes> kinds = [.. Enumerable.Repeat(triples, PairMatchController.PairItemCount).SelectMany(copy => copy)];
        CommonUtil.ShuffleList(kinds);
        foreach (var (cell, kind) in kinds.Take(grid.CellCount).Index())
            SpawnInCell(kind, cell);

        PlaceBillboards(grid);

        void SpawnInCell(PairMatchItemTypes kind, int cell) =>
            Enlist(WithCollectEffect(SpawnPairMatchItem(kind, grid.PointIn(cell), Rng.Rotation, scale)));
    }

    /// <summary>One billboard lands near the tray, where it is seen at once; its partners lie in the far corner.</summary>
    private void PlaceBillboards(SpawnGrid grid)
    {
        var billboards = Controllers.GadsmeController;
        if (!billboards.CanShowItem() || billboards.GetAdItems() is not [var first, var second, var third, ..])
            return;

        var aside = Vector3.UnitX * (Rng.Value < 0.5f ? -1 : 1);
        Enlist(PositionSpecialPairMatchItem(first, SpecialItemSpawnPosition + aside, SpecialItemSpawnRotation));
        Enlist(PositionSpecialPairMatchItem(second, grid.PointIn(grid.CellCount - 1), Rng.Rotation));
        Enlist(PositionSpecialPairMatchItem(third, grid.PointIn(grid.CellCount - 1), Rng.Rotation));
        billboards.AdItemsPlaced();
    }

    private PairMatchItem? Restore(ProgressItem saved, Vector3 scale, Queue<PairMatchItem> adItems)
    {
        var rotation = Rotations.Euler(saved.ItemRotation);
        if (!Controllers.PairController.HasConfigForType(saved.PairMatchItemType))
        {
            Log.Error($"The saved board holds a kind that the catalogue lacks -> {saved.PairMatchItemType}");
            return null;
        }

        if (saved.PairMatchItemType != PairMatchItemTypes.BillboardAds)
            return WithCollectEffect(SpawnPairMatchItem(saved.PairMatchItemType, saved.ItemPosition, rotation, scale));
        if (!adItems.TryDequeue(out var adItem))
            return null;

        PositionSpecialPairMatchItem(adItem, saved.ItemPosition, rotation);
        if (adItems.Count == 0)
            Controllers.GadsmeController.AdItemsPlaced();
        return adItem;
    }

    private PairMatchItem SpawnPairMatchItem(PairMatchItemTypes kind, Vector3 position, Quaternion rotation, Vector3 scale) =>
        PairMatchItemFactory.Create(Controllers.PairController.GetConfigForType(kind), board.Container, position, rotation, scale);

    private PairMatchItem PositionSpecialPairMatchItem(PairMatchItem item, Vector3 position, Quaternion rotation)
    {
        board.Container.Add(item).SetPose(position, rotation);
        item.LocalScale = new Vector3(SpecialItemScale);
        item.PreparePairMatchItem(Controllers.PairController.GetConfigForType(item.PairMatchItemType));
        return item;
    }

    private static PairMatchItem WithCollectEffect(PairMatchItem item)
    {
        if (item.PairMatchItemType == CollectedKind)
            item.Add(new ItemCollectSparkle());
        return item;
    }

    private void Enlist(PairMatchItem item, bool isLoose = true)
    {
        _instantiatedPairMatchItemList.Add(item);
        if (isLoose)
            _releasePairMatchItemList.Add(item);
    }

    /// <summary>The items hang without weight until the next tween update, so that the whole heap starts falling in one frame.</summary>
    private void StartReleasePairMatchItemSequence(BodyConstraints? constraints = null) =>
        _releasePairMatchItemSequence = Tween.Sequence(this).OnComplete(() => ReleaseItems(constraints));

    private void ReleaseItems(BodyConstraints? constraints)
    {
        foreach (var item in Enumerable.Reverse(_releasePairMatchItemList).Where(item => !item.IsDestroyed))
        {
            item.ReleasePairMatchItem();
            item.Constraints = constraints ?? item.Constraints;
        }

        _releasePairMatchItemList.Clear();
    }
}

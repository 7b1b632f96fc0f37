namespace Quendral3D.Game.Puzzle;

/// <summary>
/// The rules of the board: it keeps the level's items, turns touches into picks, seats them in the tray and merges triples.
/// Every decision is taken at the moment of the pick; the animations follow and may overlap.
/// </summary>
public sealed partial class PairMatchController : Node3D
{
    /// <summary>Items of one kind that make a match.</summary>
    public const int PairItemCount = 3;

    private readonly Camera _gameCamera;
    private readonly MatchPoint _matchPoint = new(7);
    private readonly MatchPoint _matchPoint5 = new(5);
    private readonly MatchPoint _matchPoint6 = new(6);
    private readonly List<PairMatchItem> _instantiatedPairMatchItemList = [];
    private readonly List<PairMatchItemTypes> _instantiatedPairMatchItemTypeList = [];
    private readonly List<PairMatchItem> _waitingPairMatchItemList = [];
    private int _remainingPairCountOnMatchStart;
    private int _remainingPairCountOnMatchComplete;

    public PairMatchController(Camera gameCamera)
    {
        _gameCamera = gameCamera;
        CurrentMatchPoint = _matchPoint;
        Children = [_walls, _matchPoint, _matchPoint5, _matchPoint6];
    }

    [Named]
    public event Action? OnPairMatchPrepared;

    public event Action? OnPairMatchStarted;

    public event Action? OnPairMatchItemHighlighted;

    public event Action? OnPairMatchItemSelected;

    /// <summary>A pick has formed a triple; carries the triples not yet formed.</summary>
    public event Action<int>? OnPairItemMatchStarted;

    public event Action? OnPairItemPreviewStarted;

    /// <summary>A flight has ended without a merge and left no slot empty.</summary>
    public event Action? OnAllQuendralsMaxed;

    [Named]
    public event Action? OnPairItemPreviewCompleted;

    /// <summary>Carries the unfinished triples, this one included, and the merge position.</summary>
    public event Action<int, Vector3>? OnPairItemMergeStarted;

    /// <summary>Carries the unfinished triples, this one included, the merge position, the kind's star value and the kind.</summary>
    public event Action<int, Vector3, int, PairMatchItemTypes>? OnPairItemMergeCompleted;

    /// <summary>The gap has closed; carries the kind, the unfinished triples, the seasonal event's score and the live items.</summary>
    public event Action<PairMatchItemTypes, int, int, List<PairMatchItem>>? OnPairItemMatchCompleted;

    [Named]
    public event Action? OnThrowAllPairMatchItemsOnQuendrals;

    /// <summary>The triple removal took this many triples that count for the seasonal event.</summary>
    public event Action<int>? OnEventMatchesRemoved;

    /// <summary>A score for the seasonal event is to float up from the tray.</summary>
    public event Action<int>? OnEventScoreShown;

    /// <summary>The level was torn down.</summary>
    public event Action? OnPairMatchDestroyed;

    /// <summary>Tells the seconds played, which matched items report. The level play sets it.</summary>
    public Func<int> SecondsInLevel { get; set; } = () => 0;

    /// <summary>Tells the kinds that the level's goals ask for. The level play sets it.</summary>
    public Func<IEnumerable<PairMatchItemTypes>> GoalKinds { get; set; } = () => [];

    public MatchPoint CurrentMatchPoint { get; private set; }

    /// <summary>True while the board accepts picks.</summary>
    public bool IsPairMatchActive { get; private set; }

    public void PreparePairMatchGameArea(int levelId, LevelController.LevelType levelType)
    {
        StopBorderNarrowSequence(complete: false);
        ArrangeAppropriateBounds(levelType);
        CurrentMatchPoint.PrepareMatchPointGameArea(levelId, GameAreaWidth);
    }

    /// <summary>Takes over the level's items, those of a resumed level that are already seated included.</summary>
    public void PreparePairMatch(int levelId, IEnumerable<PairMatchItem> items)
    {
        List<PairMatchItem> handedOver = [.. items];
        CloseTrayGaps();
        CurrentMatchPoint.PrepareMatchPoint();
        _instantiatedPairMatchItemList.Clear();
        _instantiatedPairMatchItemList.AddRange(handedOver);
        _instantiatedPairMatchItemTypeList.AddRange(handedOver.Select(item => item.PairMatchItemType));
        _remainingPairCountOnMatchStart = _remainingPairCountOnMatchComplete = handedOver.Count / PairItemCount;
        // An item saved just after a throw-back would otherwise pass through the bottom wall for good.
        DeactivateUnpicked(handedOver);
        OnPairMatchPrepared?.Invoke();
    }

    public void StartPairMatch()
    {
        IsPairMatchActive = true;
        OnPairMatchStarted?.Invoke();
    }

    /// <summary>Stops accepting picks; an item under the finger is picked as on a release.</summary>
    public void StopPairMatch()
    {
        IsPairMatchActive = false;
        StopDetectPairMatchItem();
        StopBorderNarrowSequence(complete: false);
    }

    /// <summary>Empties the tray and the lists and cancels what is pending. The items themselves belong to whoever made them.</summary>
    public void DestroyPairMatch()
    {
        StopAllRoutines();
        CurrentMatchPoint.DestroyMatchPoint();
        _instantiatedPairMatchItemList.Clear();
        _instantiatedPairMatchItemTypeList.Clear();
        _waitingPairMatchItemList.Clear();
        (HighlightedPairMatchItem, _selectedPairMatchItem, _isPairMatchItemDetecting, _runningChains) = (null, null, false, 0);
        OnPairMatchDestroyed?.Invoke();
    }

    /// <summary>Triples whose merge has not finished.</summary>
    public int GetRemainingMatches() => _remainingPairCountOnMatchComplete;

    /// <summary>Triples that no pick has formed yet.</summary>
    public int GetRemainingMatchCount() => _remainingPairCountOnMatchStart;

    /// <summary>The live list of the items on the board and in the tray.</summary>
    public List<PairMatchItem> GetInstantiatedPairMatchItemList() => _instantiatedPairMatchItemList;

    /// <summary>True for an item that is in the tray or on its way there.</summary>
    public bool IsPicked(PairMatchItem item) => _waitingPairMatchItemList.Contains(item);

    /// <summary>Draws one of the level's items' kinds, without putting it back.</summary>
    [Named]
    public PairMatchItemTypes GetRandomPairMatchItemType()
    {
        var kind = CommonUtil.GetRandomElementFromList(_instantiatedPairMatchItemTypeList);
        _instantiatedPairMatchItemTypeList.Remove(kind);
        return kind;
    }

    [Named]
    public void AddPairMatchItemToInstantiatedList(PairMatchItem item) => AddOnce(_instantiatedPairMatchItemList, item);

    public void AddPairMatchItemToWaitingList(PairMatchItem item) => AddOnce(_waitingPairMatchItemList, item);

    public void RemovePairMatchItemFromInstantiatedList(PairMatchItem item) => _instantiatedPairMatchItemList.Remove(item);

    public void RemovePairMatchItemFromWaitingList(PairMatchItem item) => _waitingPairMatchItemList.Remove(item);

    protected override void OnCreate()
    {
        CurrentMatchPoint = Controllers.ConfigController.MatchPointTileCountABStatus switch
        {
            1 => _matchPoint5,
            2 => _matchPoint6,
            _ => _matchPoint,
        };
        foreach (var tray in FindAll<MatchPoint>())
            tray.Active = tray == CurrentMatchPoint;
        CalculateGameAreaBoundsAsCameraSize();
        ArrangeAppropriateBounds(LevelController.LevelType.Normal);
    }

    protected override void Update()
    {
        if (IsPairMatchActive)
            CheckPairMatchItemsPosition();
    }

    private static void AddOnce(List<PairMatchItem> list, PairMatchItem item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    /// <summary>True for an item that lies on the board, and that the player is not handling.</summary>
    private bool IsLoose(PairMatchItem item) =>
        !item.IsDestroyed && item != HighlightedPairMatchItem && item != _selectedPairMatchItem && !IsPicked(item);

    private void DeactivateUnpicked(List<PairMatchItem> items)
    {
        foreach (var item in items.Where(item => item is { IsDestroyed: false, IsActivated: true } && !IsPicked(item)))
            item.DeactivatePairMatchItem();
    }
}

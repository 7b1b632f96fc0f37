namespace Quendral3D.Game.Puzzle;

public sealed partial class PairMatchController
{
    private const float RegrowSeconds = 0.8f, ThrownSeconds = 1;

    /// <summary>The impulse that throws an item back. Its x is a multiple of the item's distance from the middle of the board.</summary>
    private static readonly (Vector3 Min, Vector3 Max) DenyForce = (new(2, 9, 10), new(4, 10, 12));

    public IReadOnlyList<Quendral> GetAllQuendrals() => CurrentMatchPoint.GetQuendrals();

    public List<Quendral> GetHoldingQuendrals() => [.. GetAllQuendrals().Where(slot => slot.HoldingPairMatchItem is not null)];

    public List<Quendral> GetEmptyQuendrals() => [.. GetAllQuendrals().Where(slot => slot.HoldingPairMatchItem is null)];

    public bool IsThereAnyEmptyQuendral() => GetEmptyQuendrals().Count > 0;

    /// <summary>The holding slots from the given one rightwards.</summary>
    public List<Quendral> GetAppropriateQuendralsToShift(Quendral from) =>
        GetHoldingQuendrals().FindAll(slot => slot.QuendralId >= from.QuendralId);

    /// <summary>The slots that hold the item's kind.</summary>
    public List<Quendral> GetAppropriateQuendralsToMerge(PairMatchItem item) =>
        GetHoldingQuendrals().FindAll(slot => slot.HoldingPairMatchItem!.PairMatchItemType == item.PairMatchItemType);

    /// <summary>The slot right of the last item of the same kind, or else the first empty one.</summary>
    public Quendral? GetAppropriateQuendralToPreview(PairMatchItem item) =>
        GetAppropriateQuendralsToMerge(item) is [.., var last] ? QuendralWithId(last.QuendralId + 1) : GetEmptyQuendrals().FirstOrDefault();

    public PairMatchItem? GetFirstHoldingPairMatchItemExceptGiven(PairMatchItem given) => HeldItems().Find(item => item != given);

    /// <summary>The kinds in some slots, most frequent first; equal counts keep the slots' order.</summary>
    public OrderedDictionary<PairMatchItemTypes, int> GetSortedPairMatchItemTypesByCountDict(IEnumerable<Quendral> slots) => new(
        slots.Select(slot => slot.HoldingPairMatchItem).OfType<PairMatchItem>()
            .CountBy(item => item.PairMatchItemType).OrderByDescending(entry => entry.Value));

    /// <summary>Seats an item of a resumed level at once. One whose slot this tray lacks is released onto the board.</summary>
    public void AssignPairMatchItemToQuendralFromGivenId(PairMatchItem item, int quendralId)
    {
        if (item.IsDestroyed)
            return;

        if (QuendralWithId(quendralId) is not { HoldingPairMatchItem: null } slot)
        {
            item.DeactivatePairMatchItem();
            item.Position = GetCenterBorderPosition();
            item.ReleasePairMatchItem();
            return;
        }

        item.ClearHighlight();
        TakeOffBoard(item);
        item.SetPose(slot.Position, CurrentMatchPoint.SeatedRotation);
        item.LocalScale = item.InitialScale * MatchPoint.SeatedScale;
        slot.HoldingPairMatchItem = item;
    }

    /// <summary>Empties the tray back onto the board.</summary>
    public void ThrowAllPairMatchItemsOnQuendrals()
    {
        var thrown = HeldItems();
        foreach (var slot in GetAllQuendrals())
            slot.HoldingPairMatchItem = null;
        thrown.ForEach(ThrowBack);
        _selectedPairMatchItem = null;
        OnThrowAllPairMatchItemsOnQuendrals?.Invoke();
        After(ThrownSeconds, () => DeactivateUnpicked(thrown.FindAll(_instantiatedPairMatchItemList.Contains)));
    }

    private static Vector3 Draw((Vector3 Min, Vector3 Max) range) =>
        new(Rng.Range(range.Min.X, range.Max.X), Rng.Range(range.Min.Y, range.Max.Y), Rng.Range(range.Min.Z, range.Max.Z));

    private Quendral? QuendralWithId(int id) => GetAllQuendrals().ElementAtOrDefault(id - 1);

    private List<PairMatchItem> HeldItems() => CurrentMatchPoint.GetSeats().ConvertAll(seat => seat.Item);

    private void TakeOffBoard(PairMatchItem item)
    {
        item.ActivatePairMatchItem();
        AddPairMatchItemToWaitingList(item);
        item.SetColliderStatus(false);
        item.SetRigidbodyGravityStatus(false);
        item.Hold();
    }

    private void ThrowBack(PairMatchItem item)
    {
        item.ClearHighlight();
        item.StopRotationSequence(complete: false);
        item.StopSlide();
        item.SetColliderStatus(true);
        item.Drop();
        item.AddForce(Draw(DenyForce) * new Vector3(GetCenterBorderPosition().X - item.Position.X, 1, 1), ForceMode.Impulse);
        item.StartRegrowSequence(RegrowSeconds);
        RemovePairMatchItemFromWaitingList(item);
    }

    /// <summary>Placing relies on the held items forming one run from the left, which a saved item that was dropped breaks.</summary>
    private void CloseTrayGaps()
    {
        foreach (var ((item, from), to) in CurrentMatchPoint.GetSeats().Zip(GetAllQuendrals()))
        {
            from.HoldingPairMatchItem = null;
            (to.HoldingPairMatchItem, item.Position) = (item, to.Position);
        }
    }

    private void Move(Quendral from, int byIds)
    {
        QuendralWithId(from.QuendralId + byIds)!.HoldingPairMatchItem = from.HoldingPairMatchItem;
        from.HoldingPairMatchItem = null;
    }
}

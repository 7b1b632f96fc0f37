/*
 * Manages the tray's slots: finds full, empty or matching ones, chooses where a picked item goes,
 * seats the items of a resumed level and throws the tray back onto the board. A slot's
 * HoldingPairMatchItem records who sits there, while the waiting list marks an item as picked, so
 * seating and throwing back must change both. Slots are read from CurrentMatchPoint, in id order
 * from 1 at the left. For a resumed level, items are assigned to their slots first;
 * PreparePairMatch then calls CloseTrayGaps.
 */
namespace Quendral3D.Game.Puzzle;

public sealed partial class PairMatchController
{
    /// <summary>
    /// The first is handed to the regrowing of a thrown item, the second is the wait before thrown
    /// items are deactivated; the wait is the longer one.
    /// </summary>
    private const float RegrowSeconds = 0.8f, ThrownSeconds = 1;

    /// <summary>The impulse that throws an item back. Its x is a multiple of the item's distance from the middle of the board.</summary>
    private static readonly (Vector3 Min, Vector3 Max) DenyForce = (new(2, 9, 10), new(4, 10, 12));

    public IReadOnlyList<Quendral> GetAllQuendrals() => CurrentMatchPoint.GetQuendrals();

    public List<Quendral> GetHoldingQuendrals() => SlotsWhere(holding: true);

    public List<Quendral> GetEmptyQuendrals() => SlotsWhere(holding: false);

    public bool IsThereAnyEmptyQuendral()
    {
        var all = CurrentMatchPoint.GetQuendrals();
        for (int i = 0; i < all.Count; i++)
        {
            var slot = all[i];
            if (slot.HoldingPairMatchItem is null)
                return true;
        }

        return false;
    }

    /// <summary>The holding slots from the given one rightwards.</summary>
    public List<Quendral> GetAppropriateQuendralsToShift(Quendral from)
    {
        // SlotsWhere builds a new list, so removing entries here leaves the tray itself untouched.
        // Walking backwards keeps RemoveAt from skipping an entry.
        var slots = GetHoldingQuendrals();
        for (int i = slots.Count - 1; i >= 0; i--)
        {
            if (slots[i].QuendralId < from.QuendralId)
                slots.RemoveAt(i);
        }

        return slots;
    }

    /// <summary>The slots that hold the item's kind.</summary>
    public List<Quendral> GetAppropriateQuendralsToMerge(PairMatchItem item)
    {
        List<Quendral> alike = [];
        var all = CurrentMatchPoint.GetQuendrals();
        for (int i = 0; i < all.Count; i++)
        {
            var slot = all[i];
            // An empty slot yields null, which equals no kind, so it is left out.
            if (slot.HoldingPairMatchItem?.PairMatchItemType == item.PairMatchItemType)
                alike.Add(slot);
        }

        return alike;
    }

    /// <summary>The slot right of the last item of the same kind, or else the first empty one.</summary>
    public Quendral? GetAppropriateQuendralToPreview(PairMatchItem item)
    {
        var slots = CurrentMatchPoint.GetQuendrals();
        // Searching from the right finds the last of the kind. With A A B in slots 1 to 3, another
        // A gets slot 3, which B still occupies, so the result need not be empty. If the last of
        // the kind sits in the rightmost slot, the result is null.
        for (int i = slots.Count - 1; i >= 0; i--)
        {
            if (slots[i].HoldingPairMatchItem?.PairMatchItemType == item.PairMatchItemType)
                return QuendralWithId(slots[i].QuendralId + 1);
        }

        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].HoldingPairMatchItem is null)
                return slots[i];
        }

        return null;
    }

    public PairMatchItem? GetFirstHoldingPairMatchItemExceptGiven(PairMatchItem given)
    {
        var all = CurrentMatchPoint.GetQuendrals();
        for (int i = 0; i < all.Count; i++)
        {
            var slot = all[i];
            if (slot.HoldingPairMatchItem is { } held && held != given)
                return held;
        }

        return null;
    }

    /// <summary>The kinds in some slots, most frequent first; equal counts keep the slots' order.</summary>
    public OrderedDictionary<PairMatchItemTypes, int> GetSortedPairMatchItemTypesByCountDict(IEnumerable<Quendral> slots) => new(
        slots.Select(slot => slot.HoldingPairMatchItem).OfType<PairMatchItem>()
            .CountBy(item => item.PairMatchItemType).OrderByDescending(entry => entry.Value));

    /// <summary>Seats an item of a resumed level at once. One whose slot this tray lacks is released onto the board.</summary>
    public void AssignPairMatchItemToQuendralFromGivenId(PairMatchItem item, int quendralId)
    {
        // A destroyed item is neither seated nor released.
        if (item.IsDestroyed)
            return;

        // The pattern fails for an id outside the tray and also for a slot that is already taken,
        // so a second item with the same id goes to the board instead of replacing the first.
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
        // Scaling from InitialScale rather than from the current scale keeps the factor from being
        // applied twice.
        item.LocalScale = item.InitialScale * MatchPoint.SeatedScale;
        slot.HoldingPairMatchItem = item;
    }

    /// <summary>Empties the tray back onto the board.</summary>
    public void ThrowAllPairMatchItemsOnQuendrals()
    {
        // Collected before the loop clears the slots, because the throw and the delayed step below
        // still need these items.
        var thrown = HeldItems();
        foreach (var slot in GetAllQuendrals())
            slot.HoldingPairMatchItem = null;
        thrown.ForEach(ThrowBack);
        // IsLoose rejects the selected item, so a thrown item left here would not count as lying
        // on the board.
        _selectedPairMatchItem = null;
        OnThrowAllPairMatchItemsOnQuendrals?.Invoke();
        // The filter runs when the wait is over, not now: items that have left the level's list by
        // then are dropped, and DeactivateUnpicked passes over those picked again in the meantime.
        After(ThrownSeconds, () => DeactivateUnpicked(thrown.FindAll(_instantiatedPairMatchItemList.Contains)));
    }

    private static Vector3 Draw((Vector3 Min, Vector3 Max) range) =>
        new(Rng.Range(range.Min.X, range.Max.X), Rng.Range(range.Min.Y, range.Max.Y), Rng.Range(range.Min.Z, range.Max.Z));

    /// <summary>
    /// Ids count from 1 and match the list order: in a tray of 7, id 7 is slots[6], while 0 and 8
    /// give null.
    /// </summary>
    private Quendral? QuendralWithId(int id)
    {
        var slots = CurrentMatchPoint.GetQuendrals();
        return id >= 1 && id <= slots.Count ? slots[id - 1] : null;
    }

    private List<Quendral> SlotsWhere(bool holding)
    {
        List<Quendral> slots = [];
        var all = CurrentMatchPoint.GetQuendrals();
        for (int i = 0; i < all.Count; i++)
        {
            var slot = all[i];
            // Compares "is occupied" with the wanted state, so one loop serves both the holding
            // and the empty query.
            if (slot.HoldingPairMatchItem is not null == holding)
                slots.Add(slot);
        }

        return slots;
    }

    private List<PairMatchItem> HeldItems() => CurrentMatchPoint.GetSeats().ConvertAll(seat => seat.Item);

    /// <summary>
    /// Being on the waiting list is what makes IsPicked true, so from here on the item no longer
    /// counts as loose.
    /// </summary>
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
        // The x factor is the signed distance to the middle, so the throw leads inwards: with the
        // middle at 0 and the item at 1.5, a draw of 2 to 4 becomes -3 to -6. The factors of 1
        // leave y and z as drawn.
        item.AddForce(Draw(DenyForce) * new Vector3(GetCenterBorderPosition().X - item.Position.X, 1, 1), ForceMode.Impulse);
        item.StartRegrowSequence(RegrowSeconds);
        // Without this the item would still count as picked, and the delayed DeactivateUnpicked
        // would skip it.
        RemovePairMatchItemFromWaitingList(item);
    }

    /// <summary>Placing relies on the held items forming one run from the left, which a saved item that was dropped breaks.</summary>
    private void CloseTrayGaps()
    {
        // Pairs the nth held item with the nth slot: items in slots 1, 3 and 4 end up in 1, 2 and
        // 3.
        foreach (var ((item, from), to) in CurrentMatchPoint.GetSeats().Zip(GetAllQuendrals()))
        {
            // Cleared before the target is filled, because both may be the same slot; the other
            // order would lose the item.
            from.HoldingPairMatchItem = null;
            (to.HoldingPairMatchItem, item.Position) = (item, to.Position);
        }
    }

    /// <summary>
    /// Overwrites the target without looking, so a run shifted right has to start with its
    /// rightmost slot. The target id must exist and byIds must not be 0, which would empty the
    /// slot. The item's position stays as it is.
    /// </summary>
    private void Move(Quendral from, int byIds)
    {
        QuendralWithId(from.QuendralId + byIds)!.HoldingPairMatchItem = from.HoldingPairMatchItem;
        from.HoldingPairMatchItem = null;
    }
}

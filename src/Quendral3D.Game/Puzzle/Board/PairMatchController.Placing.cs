/*
 * Carries a pick from the touch to a finished match. PlacePairMatchItemToQuendral changes the
 * slots and item lists at once, and the animations follow through callbacks: a preview, then
 * either a rest or a merge, a closing of the gap and the completion. A later pick therefore works
 * on the finished state of the tray while earlier animations still run. Every chain that is
 * started must reach EndChain once, because the tray settles only when the last open chain ends.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quendral3D.Game.Puzzle;

public sealed partial class PairMatchController
{
    private int _runningChains;

    public bool IsSelectPairMatchItemAvailable([NotNullWhen(true)] Quendral? target) => target is not null && IsThereAnyEmptyQuendral();

    /// <summary>Selects and places an item, or drops it back onto the board when the tray has no room for it.</summary>
    public void PickPairMatchItem(PairMatchItem item, float delay = 0)
    {
        var target = GetAppropriateQuendralToPreview(item);
        if (IsSelectPairMatchItemAvailable(target))
        {
            SelectPairMatchItem(item);
            PlacePairMatchItemToQuendral(item, target, delay);
        }
        else
        {
            // A hint switches the collider off before it picks, and a touch skips items without
            // one, so a refused item needs it back to be picked again.
            item.SetColliderStatus(true);
            HideHighlightPairMatchItem(item);
        }
    }

    public void SelectPairMatchItem(PairMatchItem item)
    {
        TakeOffBoard(item);
        OnPairMatchItemSelected?.Invoke();
    }

    /// <summary>Seats an item and resolves its triple at once; the animations start after the delay in seconds.</summary>
    public void PlacePairMatchItemToQuendral(PairMatchItem item, Quendral target, float delay)
    {
        var reference = GetFirstHoldingPairMatchItemExceptGiven(item);
        // The target has to be vacated before the next line seats the item there, or its present
        // item would be overwritten.
        var makingRoom = ShiftRight(target);
        target.HoldingPairMatchItem = item;

        // Looked up after the seating, so that the new item can count towards its own triple.
        var alike = GetAppropriateQuendralsToMerge(item);
        var triple = alike.Count >= PairItemCount ? FormTriple(alike) : null;
        // Counted before the delay rather than inside it, so the tray does not settle while a pick
        // is still waiting.
        _runningChains++;
        After(delay, () => PreviewPairMatchItem(item, reference, target, makingRoom, triple));
    }

    private List<Seat> ShiftRight(Quendral target)
    {
        var inTheWay = GetAppropriateQuendralsToShift(target);
        // Goes from the last slot to the first, so that no item is moved onto one that has yet to
        // make way.
        for (int i = inTheWay.Count - 1; i >= 0; i--)
            Move(inTheWay[i], 1);
        return inTheWay.Count > 0 ? CurrentMatchPoint.GetSeats() : [];
    }

    private Triple FormTriple(List<Quendral> slots)
    {
        // Lowered as soon as the triple is formed, while the completion count waits for
        // CompleteMatch; the difference between them is the matches still being animated.
        _remainingPairCountOnMatchStart--;
        // Listeners are called while the triple still sits in its slots and lists.
        OnPairItemMatchStarted?.Invoke(_remainingPairCountOnMatchStart);

        List<PairMatchItem> items = new(slots.Count);
        foreach (var slot in slots)
        {
            items.Add(slot.HoldingPairMatchItem!);
            // Emptied before the shift below, which moves the items behind into these slots.
            slot.HoldingPairMatchItem = null;
        }

        foreach (var item in items)
            RemovePairMatchItemFromInstantiatedList(item);
        foreach (var item in items)
            RemovePairMatchItemFromWaitingList(item);

        var behind = GetAppropriateQuendralsToShift(slots[0]);
        // The same step for all, taken from the ids: with the triple starting at slot 1 and the
        // first item behind it at 4, each moves by 1 - 4 = -3.
        foreach (var slot in behind)
            Move(slot, slots[0].QuendralId - behind[0].QuendralId);
        return new Triple(items, behind.Count > 0 ? CurrentMatchPoint.GetSeats() : []);
    }

    private void PreviewPairMatchItem(PairMatchItem item, PairMatchItem? reference, Quendral target, List<Seat> makingRoom, Triple? triple)
    {
        // The item can be destroyed during the delay. Its chain still has to end, or the count
        // would never return to zero.
        if (item.IsDestroyed)
        {
            EndChain();
            return;
        }

        item.ClearHighlight();
        // While this pick waited, a later one may have merged some of the items that were to make room.
        for (int i = makingRoom.Count - 1; i >= 0; i--)
        {
            var moved = makingRoom[i].Item;
            // Items of this pick's own triple stay even if they no longer count as picked, since
            // their merge begins only after this preview. The loop runs backwards so that a
            // removal skips nothing.
            if (!IsPicked(moved) && triple?.Items.Contains(moved) != true)
                makingRoom.RemoveAt(i);
        }

        CurrentMatchPoint.StartShiftPreviewSequence(makingRoom, 0, null);
        OnPairItemPreviewStarted?.Invoke();
        CurrentMatchPoint.StartPreviewSequence(item, reference, target, 0, () =>
        {
            if (triple is null)
                Rest();
            else
                MergePairMatchItems(triple);
            // Comes after the branch, so listeners have already heard of a full tray or of the
            // merge's start.
            OnPairItemPreviewCompleted?.Invoke();
        });
    }

    private void Rest()
    {
        EndChain();
        CurrentMatchPoint.StopRotateSequence(complete: false);
        // Asked when the animation ends, not when the item was seated, so room freed by a later
        // pick in the meantime prevents the report of a full tray.
        if (IsThereAnyEmptyQuendral())
            CurrentMatchPoint.StartRotateSequence();
        else
            OnAllQuendralsMaxed?.Invoke();
    }

    private void MergePairMatchItems(Triple triple)
    {
        var position = Vector3.Zero;
        foreach (var item in triple.Items)
            position += item.Position;
        // The items meet at their mean position: X values of 1, 2 and 6 give 3.
        position /= triple.Items.Count;
        OnPairItemMergeStarted?.Invoke(_remainingPairCountOnMatchComplete, position);
        CurrentMatchPoint.StartMergeSequence(triple.Items, position, 0, () =>
        {
            DestroyPairMatchItems(triple);
            OnPairItemMergeCompleted?.Invoke(_remainingPairCountOnMatchComplete, position, triple.Config.StarValue, triple.Kind);
        });
    }

    private void DestroyPairMatchItems(Triple triple)
    {
        CurrentMatchPoint.StartHideSequence(triple.Items, 0, () =>
        {
            foreach (var item in triple.Items)
            {
                if (!item.IsDestroyed)
                    item.DestroyPairMatchItem(matched: true, SecondsInLevel());
            }
        });
        CurrentMatchPoint.StartRotateSequence();
        // Hiding and closing the gap start together, but the match completes with the closing of
        // the gap; the hiding only destroys the items.
        CurrentMatchPoint.StartShiftMergeSequence(triple.ClosingGap, 0, () => CompleteMatch(triple));
    }

    private void CompleteMatch(Triple triple)
    {
        // Ends the chain before the events below, so their listeners no longer find this match
        // counted as running.
        EndChain();
        int eventScore = 0;
        if (Controllers.SeasonalEventController.IsEventActive() && CountsForSeasonalEvent(triple.Config))
        {
            eventScore = Controllers.SeasonalEventController.GetMatchScore();
            StartEventScoreSequence(eventScore);
        }

        // Lowered only here, so the merge events still include this match: if no other match
        // completes meanwhile, they report 5 and the completion reports 4.
        _remainingPairCountOnMatchComplete--;
        OnPairItemMatchCompleted?.Invoke(triple.Kind, _remainingPairCountOnMatchComplete, eventScore, _instantiatedPairMatchItemList);
    }

    private void EndChain()
    {
        if (--_runningChains == 0)
            CurrentMatchPoint.Settle();
    }

    /// <summary>
    /// With no tags, null or empty, every match counts; otherwise one tag in common is enough.
    /// </summary>
    private static bool CountsForSeasonalEvent(PairMatchItemConfig config) =>
        Controllers.SeasonalEventController.GetEventTags() is not { Count: > 0 } tags || tags.Any(config.PairMatchTags.Contains);

    private void StartEventScoreSequence(int score)
    {
        var seasonal = Controllers.SeasonalEventController;
        int rewardIndex = Controllers.UserController.GetSeasonalEventProgress().currentRewardIndex;
        // A requirement of zero for the current reward suppresses the score, and ShowFloater is
        // then not called.
        if (seasonal.GetMatchScoreReq(rewardIndex) != 0 && seasonal.ShowFloater())
            OnEventScoreShown?.Invoke(score);
    }

    /// <summary>Three items that are to merge, and where the others slide afterwards.</summary>
    private sealed record Triple(List<PairMatchItem> Items, List<Seat> ClosingGap)
    {
        /// <summary>
        /// The first item speaks for the whole triple, and there is one because a triple is formed
        /// only from at least PairItemCount slots.
        /// </summary>
        public PairMatchItemTypes Kind => Items[0].PairMatchItemType;

        public PairMatchItemConfig Config => Items[0].PairMatchItemConfig;
    }
}

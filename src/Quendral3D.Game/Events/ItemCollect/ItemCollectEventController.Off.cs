/*
 * Answers as an event that is never running: queries give false, zero or the default item, and
 * collected items are ignored. Callers such as the in-level pill then stay hidden without a check
 * of their own.
 */
namespace Quendral3D.Game.Events;

public sealed partial class ItemCollectEventController
{
    public bool IsEventActive() => false;

    public PairMatchItemTypes GetCurrentRequiredItem() => default;

    public bool HasCompletedAllMilestones() => false;

    public int GetItemsCollectedToday() => 0;

    public void PlayerCollectedItem(int numberOfItemsCollected) { }

    public bool GetUserCheckingOutNewRewards() => false;

    public bool ShouldShowEventStarterPopup() => false;

    public bool GetNewRewardAvailable() => false;

    public void SetUserCheckingOutNewRewards() { }
}

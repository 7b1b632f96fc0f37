/*
 * Accepts reports about signup, levels, boosters, chests, tournaments, missions and transactions
 * and does nothing with them. Every body is empty, so no argument is read, nothing is sent or
 * stored, and a caller gets neither a result nor an error. The methods share no state and need no
 * order of calls, and null where the signature allows it makes no difference.
 */
namespace Quendral3D.Game.Services;

public sealed partial class AnalyticsController
{
    public void SetUserProperty(string name, string? value) { }

    public void SendSignupEvent() { }

    public void SendAdjustLevelEvent(int level) { }

    public void SendAdjustDifficultyTierEvent(int level) { }

    public void SendAdjustReachedDifficultyTierEvent(int level) { }

    public void SendOpenChestCount(int count) { }

    public void SendUseBoosterTotalCount(int count) { }

    public void SendUseBoosterWithinD7TotalCount(int count) { }

    public void SendTotalUsageWithinD7(int previousUsageInMinutes, int totalUsageInMinutes) { }

    public void SendStarTournamentEvent(int stars) { }

    public void SendItemActioned(string action, string itemID, string itemName, string itemType) { }

    public void ItemCollected(string rewardName, Product itemsReceived) { }

    public void EventMissionStep(string eventID, int tier) { }

    public void EventMissionCompleted(string eventID, string missionName, int tier) { }

    public void Transaction(Product rewardsReceived, Product productSpent, string productId, string transactionId,
        string transactionName, string? transactionType, Dictionary<string, object>? additionalData)
    {
    }
}

/*
 * Reports rewards that a player has received, whether from event milestones, videos or
 * achievements. For milestones, StreakGoods or ItemCollectGoods lists what one milestone grants,
 * and Collected wraps that list in a Product and a Reward for OrmelAnalytics.ItemCollected. The
 * single-milestone methods put the number in the reward's name and under "tier", while the methods
 * for several flatten the goods into one report with the numbers under "tiers". No state is kept
 * between calls.
 */
using Extras = System.Collections.Generic.Dictionary<string, object?>;
using Goods = (string Name, string Type, int Amount);

namespace Quendral3D.Game.Services;

public sealed partial class AnalyticsController
{
    public void ItemCollected(string rewardName, Product itemsReceived) =>
        OrmelAnalytics.ItemCollected(new Reward(rewardName, itemsReceived));

    public void StreakItemCollected(StreakEventMilestone streakEventMilestone) => Collected(
        $"space_event_milestone_{streakEventMilestone.number}", StreakGoods(streakEventMilestone, "powerup"),
        new() { ["tier"] = streakEventMilestone.number });

    public void StreakItemsCollected(List<StreakEventMilestone> milestones) =>
        Collected("space_event_milestone_unclaimed", milestones.SelectMany(each => StreakGoods(each, "powerup")), Tiers(milestones));

    /// <summary>
    /// The running total comes from the player's saved progress and falls back to 0 when there is
    /// none, so the key is present in every report of this kind.
    /// </summary>
    public void ItemCollectEventRewardItemCollected(ItemCollectEventMilestone eventMilestone) =>
        Collected($"road_trip_milestone_{eventMilestone.number}", ItemCollectGoods(eventMilestone, "booster"), new()
        {
            ["tier"] = eventMilestone.number,
            ["items_collected"] = eventMilestone.collectionRequiredToReach,
            ["running_total_items_collected"] = User.GetUserItemCollectEventProgress()?.runningTotalItemsCollected ?? 0,
        });

    public void ItemCollectEventRewardItemsCollected(List<ItemCollectEventMilestone> milestones) => Collected(
        "item_collect_event_milestone_unclaimed", milestones.SelectMany(each => ItemCollectGoods(each, "powerup")), Tiers(milestones));

    /// <summary>
    /// The placement serves twice, as the place of the video and as the name of the reward.
    /// </summary>
    public void RewardVideoCollect(string placement, string network, Product reward, Extras? additionalData = null) =>
        OrmelAnalytics.RewardVideoCollect(placement, new Reward(placement, reward), User.GetUserLevel(), additionalData);

    public void Achievement(string achievementId, string achievementName, string rewardName, string rewardType, Product? rewardsReceived) =>
        OrmelAnalytics.Achievement(new Reward(rewardName, rewardsReceived), achievementId, achievementName);

    private static void Collected(string rewardName, IEnumerable<Goods> goods, Extras additionalData) =>
        OrmelAnalytics.ItemCollected(new Reward(rewardName, new Product().AddItems(goods)), additionalData);

    /// <summary>
    /// Joins the numbers in list order into one string: milestones 2, 3 and 5 give "2, 3, 5", and
    /// an empty list gives an empty string.
    /// </summary>
    private static Extras Tiers(IEnumerable<EventMilestone> milestones) =>
        new() { ["tiers"] = string.Join(", ", milestones.Select(milestone => milestone.number)) };

    /// <summary>
    /// The caller chooses the type reported for the four boosters (hint, shuffle, magnet and
    /// extra_time); gold and infinite life have fixed types.
    /// </summary>
    private static Goods[] StreakGoods(EventMilestone milestone, string boosterType) =>
    [
        ("gold", "currency", milestone.coinReward), ("infinite_life", "life", milestone.infiniteLifeReward),
        ("hint", boosterType, milestone.hintReward), ("shuffle", boosterType, milestone.shuffleReward),
        ("magnet", boosterType, milestone.magnetReward), ("extra_time", boosterType, milestone.timeReward),
    ];

    /// <summary>
    /// Extends the streak goods, so a good added there shows up here too. The last entry is named
    /// by the reward's id and has no amount of its own: it counts 1 when an id is set and 0 when
    /// the id is null or empty.
    /// </summary>
    private static Goods[] ItemCollectGoods(EventMilestone milestone, string boosterType) =>
    [
        .. StreakGoods(milestone, boosterType), ("ad_block", "ad_block", milestone.adBlockReward),
        ("skip_it", "skip_it", milestone.skipItReward), (milestone.rewardId, "stickerId", string.IsNullOrEmpty(milestone.rewardId) ? 0 : 1),
    ];
}

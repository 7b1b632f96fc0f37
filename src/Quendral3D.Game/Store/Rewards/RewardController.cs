/*
 * Turns calculated rewards into goods on the player's account. Each claim starts a fresh Grant,
 * chains the kinds of goods it supports, and in many cases closes with a report to analytics under
 * the name of its feature. Purchases take a longer path: account flags first, then goods and any
 * subscription, and last the event that tells listeners. Nothing here remembers earlier claims, so
 * a caller must make sure that it claims a reward just once.
 */
namespace Quendral3D.Game.Store;

/// <summary>
/// The one place where a reward becomes goods. A claim grants only the kinds it lists, and grants again when repeated, so each
/// feature guards its own.
/// </summary>
public sealed partial class RewardController : Node
{
    /// <summary>
    /// Raised at the end of ClaimPurchaseReward, when the flags and goods are already in place; the
    /// other claims do not raise it.
    /// </summary>
    public event Action<PurchaseReward>? OnPurchaseRewardClaimed;

    public void ClaimPurchaseReward(PurchaseReward purchaseReward)
    {
        ApplyFlags(purchaseReward);
        var grant = new Grant().Gold(purchaseReward.GoldRewardAmount);
        // The running total of bought gold is kept apart from the balance, and Grant's own check
        // does not cover it, so the amount is tested again here.
        if (purchaseReward.GoldRewardAmount > 0)
            Controllers.UserController.AddPurchasedTotalGoldCount(purchaseReward.GoldRewardAmount);

        grant.Lives(purchaseReward.LifeRewardAmount)
            .InfiniteLives(purchaseReward.InfiniteLifeRewardMinutes)
            .SkipIts(purchaseReward.SkipItsRewardAmount);
        // The subscription is started from the product type; the subscription type only tells
        // whether there is one.
        if (purchaseReward.SubscriptionType != SubscriptionTypes.None)
            Controllers.SubscriptionController.StartSubscription(purchaseReward.ProductType);

        // Bought boosters go through the power-up controller, so that open booster views learn of
        // them before listeners hear of the claim.
        grant.BoughtBoosters(purchaseReward.PowerUpRewardList);
        OnPurchaseRewardClaimed?.Invoke(purchaseReward);
    }

    public void ClaimDailyReward(DailyReward reward) => new Grant().Gold(reward.GoldRewardAmount).Boosters(reward.PowerUpRewardList);

    public void ClaimSubscriptionReward(SubscriptionReward reward) =>
        new Grant().InfiniteLivesWithRefill(reward.InfiniteLifeRewardMinutes).Gold(reward.GoldRewardAmount);

    public void ClaimTournamentReward(TournamentReward reward) =>
        new Grant().Gold(reward.GoldRewardAmount).Booster(reward.PowerUpReward).ReportAs("star_tournament");

    /// <summary>
    /// Naming a source makes the gold report itself, and this claim sends no combined report.
    /// </summary>
    public void ClaimGuildStarChestReward(GuildStarChestReward reward) =>
        new Grant().Lives(reward.LifeRewardAmount).Gold(reward.GoldRewardAmount, "guild_star_chest").Boosters(reward.PowerUpRewardList);

    public void ClaimGuildTournamentReward(GuildTournamentReward reward) => new Grant().Gold(reward.GoldRewardAmount, "guild_tournament");

    public void ClaimFlyingChestReward(FlyingChestReward reward) =>
        new Grant().Lives(reward.LifeRewardAmount).Gold(reward.GoldRewardAmount).BoughtBoosters(reward.PowerUpRewardList);

    public void ClaimQuestRewardChest(ItemRewards chestReward, string type) => new Grant()
        .Lives(chestReward.LifeRewardAmount)
        .InfiniteLives(chestReward.InfiniteLifeRewardMinutes)
        .Gold(chestReward.GoldRewardAmount)
        .Boosters(chestReward.PowerUpRewardList)
        .ReportAs(type);

    /// <summary>
    /// Lives, skip-its, stickers and event items in the bundle are not granted here, so a pass tier
    /// that holds them needs further steps in this chain.
    /// </summary>
    public void ClaimBattlePassReward(ItemRewards itemRewards, string battlePassId) => new Grant()
        .Gold(itemRewards.GoldRewardAmount)
        .InfiniteLives(itemRewards.InfiniteLifeRewardMinutes)
        .BoughtBoosters(itemRewards.PowerUpRewardList)
        .ReportAs($"RuzivUdud_{battlePassId}");

    public void ClaimWheelOfFortuneReward(WheelOfFortuneReward reward) => new Grant()
        .Gold(reward.GoldRewardAmount)
        .InfiniteLives(reward.InfiniteLifeRewardMinutes)
        .Booster(reward.PowerUpReward)
        .ReportAs("spin_wheel");

    /// <summary>
    /// Plain lives, ad-free time and an event item in the bundle are passed over.
    /// </summary>
    public void ClaimStreakEventReward(ItemRewards rewards) => new Grant()
        .Gold(rewards.GoldRewardAmount)
        .InfiniteLives(rewards.InfiniteLifeRewardMinutes)
        .SkipIts(rewards.SkipItsAmount)
        .Sticker(rewards.StickerID, "stickerId")
        .Boosters(rewards.PowerUpRewardList)
        .ReportAs("Streak Event Rewards");

    /// <summary>
    /// Grants the same kinds as the streak event, but its infinite lives use the variant that also
    /// fills up the lives.
    /// </summary>
    public void ClaimItemCollectEventReward(ItemRewards rewards) => new Grant()
        .Gold(rewards.GoldRewardAmount)
        .InfiniteLivesWithRefill(rewards.InfiniteLifeRewardMinutes)
        .SkipIts(rewards.SkipItsAmount)
        .Sticker(rewards.StickerID, "stickerId")
        .Boosters(rewards.PowerUpRewardList)
        .ReportAs("Item Collect Event Rewards");

    public void ClaimSeasonalEventReward(string eventID, SeasonalEventReward eventReward, bool doubleReward)
    {
        // The main reward comes first and then the additional ones; each is doubled, granted and
        // reported on its own under the same event id.
        foreach (var reward in eventReward.additionalRewards.Prepend(eventReward))
            ClaimSeasonalEventRewardBase(eventID, reward, doubleReward);
    }

    /// <summary>Doubling applies to gold and boosters only.</summary>
    public void ClaimSeasonalEventRewardBase(string eventID, SeasonalEventRewardBase eventReward, bool doubleReward)
    {
        // Doubled, 100 gold and 2 hints become 200 gold and 4 hints, while 30 minutes of infinite
        // lives stay 30.
        int factor = doubleReward ? 2 : 1;
        int gold = eventReward.GoldRewardAmount * factor;
        // Scaled boosters are new objects, so the event's own reward keeps its amounts and can be
        // read again. The grant is held in a variable because EventItem cannot be chained.
        var grant = new Grant()
            .Sticker(eventReward.StickerID, "sticker")
            .InfiniteLives(eventReward.InfiniteLifeRewardMinutes)
            .Gold(gold)
            .Boosters(eventReward.PowerUpRewardList.Select(booster => new PowerUpDTO(booster.powerUpType, booster.powerUpAmount * factor)));
        if (eventReward.HasMatchItemReward)
            grant.EventItem(eventReward.EventMatchItem);

        // A doubled claim is also reported as a rewarded video, once for each reward it covers and
        // besides the usual report below.
        if (doubleReward)
        {
            string network = Controllers.AdvertisementController.LastLoadedRewardedVideoNetworkName;
            Controllers.AnalyticsController.RewardVideoCollect(
                "EventReward2x", network, Grant.Describe(gold, eventReward.PowerUpRewardList), null);
        }

        // Comes last so that the event item is in the record too.
        grant.ReportAs(eventID);
    }

    /// <summary>
    /// Flags are only switched on here: a purchase without ad removal leaves an earlier one in
    /// force.
    /// </summary>
    private static void ApplyFlags(PurchaseReward reward)
    {
        var user = Controllers.UserController;
        if (reward.IsRemoveAds)
            user.SetAdsRemoved(true);
        if (reward.IsRemoveAdsSubscription)
            user.SetAdsRemovedSubscription(true);
        if (reward.IsRemoveAds || reward.IsRemoveAdsSubscription)
            Controllers.AdvertisementController.DestroyBanner();
        if (reward.IsBeginnerBundlePurchased)
            user.SetBeginnerBundlePurchased(true);

        // Emptying the bank before the gold is added loses nothing, since the amount was copied
        // into the reward when it was calculated.
        if (reward.IsPiggyBankPurchased)
        {
            user.ResetPiggyBankCollectedGoldCount();
            user.SetIsAutomaticPiggyBankShowAvailable(false);
        }
    }
}

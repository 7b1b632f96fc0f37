namespace Quendral3D.Game.Store;

/// <summary>What one bought product grants.</summary>
public sealed record PurchaseReward(
    ProductTypes ProductType,
    bool IsRemoveAds,
    bool IsRemoveAdsSubscription,
    bool IsBeginnerBundlePurchased,
    bool IsPiggyBankPurchased,
    int GoldRewardAmount,
    int LifeRewardAmount,
    int InfiniteLifeRewardMinutes,
    SubscriptionTypes SubscriptionType,
    List<PowerUpDTO> PowerUpRewardList,
    int SkipItsRewardAmount)
{
    /// <summary>The goods alone, for showing them.</summary>
    public ItemRewards ToItemRewards() =>
        new(GoldRewardAmount, InfiniteLifeRewardMinutes, PowerUpRewardList, SkipItsRewardAmount) { LifeRewardAmount = LifeRewardAmount };
}

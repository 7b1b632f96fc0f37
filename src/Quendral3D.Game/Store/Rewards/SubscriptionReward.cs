namespace Quendral3D.Game.Store;

/// <summary>A subscriber's daily gift.</summary>
public sealed record SubscriptionReward(int InfiniteLifeRewardMinutes, int GoldRewardAmount);

namespace Quendral3D.Game.Store;

/// <summary>What a step of the offer ladder shows.</summary>
public sealed record IncrementalOfferReward(int GoldRewardAmount, int InfiniteLifeRewardMinutes, List<PowerUpDTO> PowerUpRewardList);

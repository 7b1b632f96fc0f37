namespace Quendral3D.Game.Progression;

/// <summary>What the flying chest holds.</summary>
public sealed record FlyingChestReward(int LifeRewardAmount, int GoldRewardAmount, List<PowerUpDTO> PowerUpRewardList)
{
    public FlyingChestReward()
        : this(0, 0, [])
    {
    }

    /// <summary>The goods as a general bundle, for showing them.</summary>
    public ItemRewards ToItemRewards() => new(GoldRewardAmount, 0, PowerUpRewardList, 0) { LifeRewardAmount = LifeRewardAmount };
}

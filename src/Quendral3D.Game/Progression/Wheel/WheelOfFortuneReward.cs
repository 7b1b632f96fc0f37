namespace Quendral3D.Game.Progression;

/// <summary>The prize of one segment of the wheel.</summary>
public sealed record WheelOfFortuneReward(int GoldRewardAmount, int InfiniteLifeRewardMinutes, PowerUpDTO? PowerUpReward)
{
    public WheelOfFortuneReward()
        : this(0, 0, null)
    {
    }

    /// <summary>The goods as a general bundle, for showing them.</summary>
    public ItemRewards ToItemRewards() => new(GoldRewardAmount, InfiniteLifeRewardMinutes, PowerUpReward is null ? [] : [PowerUpReward], 0);
}

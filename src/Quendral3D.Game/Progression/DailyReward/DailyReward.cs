namespace Quendral3D.Game.Progression;

/// <summary>The day's gift: gold, or one booster entry and a gold amount of -1.</summary>
public sealed record DailyReward(int GoldRewardAmount, List<PowerUpDTO> PowerUpRewardList)
{
    public DailyReward()
        : this(0, [])
    {
    }

    /// <summary>The goods as a general bundle, for showing them.</summary>
    public ItemRewards ToItemRewards() => new(GoldRewardAmount, 0, PowerUpRewardList, 0);
}

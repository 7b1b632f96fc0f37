namespace Quendral3D.Game.Teams;

/// <summary>What the team's star chest holds.</summary>
public sealed record GuildStarChestReward(int LifeRewardAmount, int GoldRewardAmount, List<PowerUpDTO> PowerUpRewardList)
{
    public GuildStarChestReward()
        : this(0, 0, [])
    {
    }

    public static GuildStarChestReward From(GuildStarChestRewardDTO reward) =>
        new(reward.lifeRewardAmount, reward.goldRewardAmount, reward.powerUpRewardList);

    /// <summary>The goods as a general bundle, for showing them.</summary>
    public ItemRewards ToItemRewards() => new(GoldRewardAmount, 0, PowerUpRewardList, 0) { LifeRewardAmount = LifeRewardAmount };
}

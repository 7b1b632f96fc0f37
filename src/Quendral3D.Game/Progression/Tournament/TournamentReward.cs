namespace Quendral3D.Game.Progression;

/// <summary>The prize of a rank in the star tournament.</summary>
public sealed record TournamentReward(int GoldRewardAmount, PowerUpDTO? PowerUpReward)
{
    public TournamentReward()
        : this(0, null)
    {
    }

    /// <summary>The goods as a general bundle, for showing them.</summary>
    public ItemRewards ToItemRewards() => new(GoldRewardAmount, 0, PowerUpReward is null ? [] : [PowerUpReward], 0);
}

namespace Quendral3D.Game.Teams;

/// <summary>A member's prize in the team tournament.</summary>
public sealed record GuildTournamentReward(int GoldRewardAmount)
{
    public GuildTournamentReward()
        : this(0)
    {
    }

    /// <summary>The goods as a general bundle, for showing them.</summary>
    public ItemRewards ToItemRewards() => new() { GoldRewardAmount = GoldRewardAmount };
}

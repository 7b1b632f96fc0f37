namespace Quendral3D.Game.Events;

/// <summary>One rank of the seasonal leaderboard.</summary>
public sealed class SELeaderboardTier
{
    /// <summary>1 is the best.</summary>
    public int tier;
    public int topPercent;
    public SeasonalEventReward displayReward = new();
    public SeasonalEventReward? reward;

    /// <summary>In order of time.</summary>
    public List<LeaderboardTargetRequirements> targetRequirements = [];
}

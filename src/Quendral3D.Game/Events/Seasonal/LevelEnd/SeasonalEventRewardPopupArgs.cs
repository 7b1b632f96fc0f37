namespace Quendral3D.Game.Events;

/// <summary>One step of the ladder, its reward, and what claiming it does.</summary>
public sealed class SeasonalEventRewardPopupArgs : PopupArgs
{
    public SeasonalEventRewardPopupArgs(int rewardIndex, SeasonalEventReward reward, Action<int, bool> onClaimReward) =>
        (RewardIndex, Reward, OnClaimReward) = (rewardIndex, reward, onClaimReward);

    public SeasonalEventRewardPopupArgs(SeasonalEventReward reward, SELeaderboardTier tier, Action<bool, int> onClaimLeaderboardReward) =>
        (Reward, Tier, OnClaimLeaderboardReward) = (reward, tier, onClaimLeaderboardReward);

    [Named]
    public SERewardType Type => Tier is null ? SERewardType.EventReward : SERewardType.Leaderboard;

    public int RewardIndex { get; } = -1;

    public SeasonalEventReward Reward { get; }

    /// <summary>
    /// Gets the step and whether it is doubled; after a doubled claim it is called again with -1 when the player has seen it.
    /// </summary>
    public Action<int, bool>? OnClaimReward { get; }

    public SELeaderboardTier? Tier { get; }

    /// <summary>Gets whether the reward was claimed, and the tier's number.</summary>
    public Action<bool, int>? OnClaimLeaderboardReward { get; }
}

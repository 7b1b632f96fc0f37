namespace Quendral3D.Game.LevelFlow;

/// <summary>What each answer to the offer to continue does.</summary>
public sealed class NoMovesPopupArgs(
    Action<int, PowerUpDTO?>? onRewardedWatched,
    Action? onRewardedNotWatched,
    int collectedStarCount,
    int earnedMatchScore,
    int consecutiveFailAmountInLevel,
    FailTypes failType,
    Action? onPopupOpen = null,
    Action? onPopupClose = null) : PopupArgs(onPopupOpen, onPopupClose)
{
    /// <summary>The player goes on, with some seconds and perhaps a booster.</summary>
    public Action<int, PowerUpDTO?>? OnRewardedWatched { get; } = onRewardedWatched;

    /// <summary>The player gives up; the callback closes the popup.</summary>
    public Action? OnRewardedNotWatched { get; } = onRewardedNotWatched;

    public int CollectedStarCount { get; } = collectedStarCount;

    /// <summary>The level's score for the seasonal event.</summary>
    public int EarnedMatchScore { get; } = earnedMatchScore;

    /// <summary>The continues already taken in this level.</summary>
    public int ConsecutiveFailAmountInLevel { get; } = consecutiveFailAmountInLevel;

    public FailTypes FailType { get; } = failType;
}

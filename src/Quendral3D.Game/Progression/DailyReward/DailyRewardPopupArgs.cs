namespace Quendral3D.Game.Progression;

/// <summary>Whom to tell that the day's claim has started, or gone through.</summary>
public sealed class DailyRewardPopupArgs(
    Action? onClaimDailyRewardStart, Action<DailyReward>? onClaimDailyRewardSuccess, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnClaimDailyRewardStart { get; } = onClaimDailyRewardStart;

    public Action<DailyReward>? OnClaimDailyRewardSuccess { get; } = onClaimDailyRewardSuccess;
}

namespace Quendral3D.Game.Progression;

/// <summary>Whom to tell that the day's claim has gone through.</summary>
public sealed class DailyRewardPopupArgs(Action<DailyReward>? onClaimDailyRewardSuccess, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action<DailyReward>? OnClaimDailyRewardSuccess { get; } = onClaimDailyRewardSuccess;
}

namespace Quendral3D.Game.Progression;

/// <summary>Whom to tell that the claim of a spin's prize has started, or gone through.</summary>
public sealed class WheelOfFortunePopupArgs(
    Action<WheelOfFortuneReward>? onClaimStart, Action<WheelOfFortuneReward>? onClaimSuccess, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action<WheelOfFortuneReward>? OnClaimWheelOfFortuneRewardStart { get; } = onClaimStart;

    public Action<WheelOfFortuneReward>? OnClaimWheelOfFortuneRewardSuccess { get; } = onClaimSuccess;
}

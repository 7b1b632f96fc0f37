namespace Quendral3D.Game.Progression;

/// <summary>What a caught chest holds, and whom to tell when it opens.</summary>
public sealed class FlyingChestRewardPopupArgs(FlyingChestReward reward, Action? onChestOpen, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public FlyingChestReward FlyingChestReward { get; } = reward;

    public Action? OnChestOpen { get; } = onChestOpen;
}

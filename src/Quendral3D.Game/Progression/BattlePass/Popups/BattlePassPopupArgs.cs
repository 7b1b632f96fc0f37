namespace Quendral3D.Game.Progression;

/// <summary>Whether to play the unlocking of the premium track, and whom to tell about claims.</summary>
public sealed class BattlePassPopupArgs(
    bool openWithUnlockAnimation,
    Action? onClaimBattlePassStart,
    Action<ItemRewards>? onClaimBattlePassSuccess,
    Action? onPopupOpen = null,
    Action? onPopupClose = null) : PopupArgs(onPopupOpen, onPopupClose)
{
    public bool OpenWithUnlockAnimation => openWithUnlockAnimation;

    public Action? OnClaimBattlePassStart => onClaimBattlePassStart;

    public Action<ItemRewards>? OnClaimBattlePassSuccess => onClaimBattlePassSuccess;
}

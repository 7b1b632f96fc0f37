namespace Quendral3D.Game.Progression;

/// <summary>Whom to tell that the purchase of the premium track has started, or gone through.</summary>
public sealed class BattlePassBuyPopupArgs(
    Action? onPurchaseBattlePassStart = null,
    Action? onPurchaseBattlePassSuccess = null,
    Action? onPopupOpen = null,
    Action? onPopupClose = null) : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnPurchaseBattlePassStart => onPurchaseBattlePassStart;

    public Action? OnPurchaseBattlePassSuccess => onPurchaseBattlePassSuccess;
}

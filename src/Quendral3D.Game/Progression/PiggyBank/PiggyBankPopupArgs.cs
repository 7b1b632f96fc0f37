namespace Quendral3D.Game.Progression;

/// <summary>Whom to tell that the purchase of the piggy bank has started, or gone through.</summary>
public sealed class PiggyBankPopupArgs(
    Action? onPurchasePiggyBankStart, Action? onPurchasePiggyBankSuccess, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnPurchasePiggyBankStart { get; } = onPurchasePiggyBankStart;

    public Action? OnPurchasePiggyBankSuccess { get; } = onPurchasePiggyBankSuccess;
}

/*
 * Keeps the bank unavailable: it is never offered, and showing it does nothing.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class PiggyBankController
{
    public bool IsPiggyBankAvailable() => false;

    public bool ShouldShowPiggyBankPopupAutomatic() => false;

    public void ShowPiggyBankPopupAutomatic() { }
}

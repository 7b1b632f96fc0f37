/*
 * Opens the pass popup and its purchase popup, handing Show a factory and the arguments.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowBattlePassPopup(BattlePassPopupArgs popupArgs) => Show(() => new BattlePassPopup(), popupArgs);

    public void ShowBattlePassBuyPopup(BattlePassBuyPopupArgs popupArgs) => Show(() => new BattlePassBuyPopup(), popupArgs);
}

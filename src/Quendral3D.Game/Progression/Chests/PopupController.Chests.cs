/*
 * Shows the quest chest popup, passing along a text that names the chest's type.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowChestRewardPopup(ChestRewardRVPopupArgs popupArgs) => Show(
        () => new ChestRewardPopup(), popupArgs, "ShowQuestRewardPopup", $"ShowChestRewardPopup: Popup Type -> {popupArgs.ChestType}");
}

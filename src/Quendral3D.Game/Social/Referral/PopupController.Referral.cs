/*
 * Opens the invite dialog through Show, which gets a factory for it.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowInviteFriendsPopup(InviteFriendsPopupArgs popupArgs) => Show(() => new InviteFriendsPopup(), popupArgs);
}

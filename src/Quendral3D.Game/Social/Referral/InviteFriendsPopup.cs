namespace Quendral3D.Game.Social;

/// <summary>Offers gold for inviting a friend, and shares the invite link.</summary>
public sealed partial class InviteFriendsPopup : Popup
{
    private void OnInviteButtonClicked()
    {
        _inviteButton.IsWaiting = true;
        Controllers.FriendInviteController.GenerateUserInviteLink(OnLinkGenerated, _ => _inviteButton.IsWaiting = false);
    }

    private void OnLinkGenerated(string link)
    {
        if (IsDestroyed)
            return;

        _inviteButton.IsWaiting = false;
        FriendInviteController.Share(link);
        ClosePopup();
    }
}

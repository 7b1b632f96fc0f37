namespace Quendral3D.Game.Social;

/// <summary>Offers gold for inviting a friend, and shares the invite link.</summary>
public sealed class InviteFriendsPopup : Popup
{
    private readonly WaitingButton _inviteButton;

    public InviteFriendsPopup() => Interior =
    [
        new Dialog("Invite Friends", height: 2000, OnCloseButtonClicked, Palette.Teal)
        {
            Children =
            [
                new HeroPicture("profile/invite", size: 620) { Y = 420 },
                new BodyText("For every friend who joins you get") { Box = (0, -70, 1480, 150) },
                new Pill("icons/gold", $"{ReferralController.GiftGold}") { Box = (0, -290, 560, 180) },
                _inviteButton = new WaitingButton("Invite")
                {
                    Anchor = Anchor.Bottom,
                    Y = 330,
                    Size = GameButton.Large,
                    OnClick = OnInviteButtonClicked,
                },
            ],
        },
    ];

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

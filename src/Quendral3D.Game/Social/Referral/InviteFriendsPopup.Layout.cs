/*
 * Lays out the invite dialog with a picture, the gold on offer and one large button. The amount is
 * ReferralController.GiftGold, the constant that ClaimReferralGifts also pays out, so offer and
 * reward stay equal.
 */
namespace Quendral3D.Game.Social;

public sealed partial class InviteFriendsPopup
{
    /// <summary>
    /// Kept so that the click handler can show the spinner until the link arrives or fails.
    /// </summary>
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
}

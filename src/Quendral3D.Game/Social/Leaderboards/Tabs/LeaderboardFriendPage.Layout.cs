namespace Quendral3D.Game.Social;

public sealed partial class LeaderboardFriendPage
{
    private const float BannerHeight = 400;

    /// <summary>Where the hint stands below the player's own row, from the page's centre, in fine units.</summary>
    private const float HintY = -420;

    private readonly WaitingButton _inviteFriendsButton;

    /// <summary>A lone row of one's own on an empty page reads as a list that failed to load, so the page says what belongs there.</summary>
    private readonly BoardNotice _aloneHint =
        new("profile/good-friend", "Your friends show up here. Invite them and see who gets furthest!") { Position = new(0, HintY) };

    public LeaderboardFriendPage() : base(BannerHeight + 15)
    {
        Add(new Card(Palette.Teal)
        {
            Anchor = Anchor.TopEdge,
            Box = (0, -BannerHeight / 2, -60, BannerHeight),
            ClipsChildren = true,
            Children =
            [
                new HeroPicture("profile/invite", size: 330) { Position = new(-720, 10) },
                new Lettering("Invite a friend", TextSize.Body) { Box = (-110, 90, 780, 130) },
                new Pill("icons/gold", $"{ReferralController.GiftGold}") { Box = (-100, -65, 420, 130) },
                _inviteFriendsButton = new WaitingButton("Invite") { Box = (610, 10, 560, 230), OnClick = OnInviteFriendButtonClicked, Sound = ClickSound.ByHandler },
            ],
        });
        Add(_aloneHint);
    }
}

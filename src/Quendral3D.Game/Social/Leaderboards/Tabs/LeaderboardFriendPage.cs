namespace Quendral3D.Game.Social;

/// <summary>The tab of the friends, with their gifts and the invite button. Its rows are made once for each visit to the menu.</summary>
public sealed class LeaderboardFriendPage : LeaderboardBasePage
{
    private const float BannerHeight = 400;
    private const int MaxFriends = 1000;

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

    public override void ShowPage(AllLeaderboards boards, RankingTitles title)
    {
        Active = true;
        _inviteFriendsButton.Active = boards.Friends.Count < MaxFriends;
        string ownId = Controllers.UserController.GetUserId();
        _aloneHint.Active = boards.Friends.TrueForAll(friend => friend.userId == ownId);
        if (List.Content.Children.Count > 0)
        {
            List.SnapTo(0);
            return;
        }

        var gifts = Controllers.UserController.GetReferralGifts();
        var rows = boards.Friends.Select((friend, index) => new LeaderboardFriendItem(
            index + 1, friend, isCollected: !gifts.Exists(gift => gift.userId == friend.userId), OnCollectButtonClicked)).ToList();
        List.Fill(rows, hasSeparator: false);
        if (rows.Find(row => !row.IsCollected) is { } firstWithGift)
            List.SnapTo(List.OffsetToCenter(firstWithGift));
    }

    public override void HidePage()
    {
        base.HidePage();
        _inviteFriendsButton.IsWaiting = false;
    }

    private void OnInviteFriendButtonClicked()
    {
        if (IsMenuDragging)
            return;

        // A press while the menu swipes stays quiet.
        PlayClickButtonAudio();
        _inviteFriendsButton.IsWaiting = true;
        Controllers.FriendInviteController.GenerateUserInviteLink(OnLinkGenerated, _ => _inviteFriendsButton.IsWaiting = false);
    }

    private void OnLinkGenerated(string link)
    {
        _inviteFriendsButton.IsWaiting = false;
        if (ActiveInHierarchy)
            FriendInviteController.Share("Play Quendral 3D With Me! " + link);
    }

    private void OnCollectButtonClicked(LeaderboardFriendItem row)
    {
        if (IsMenuDragging || MenuScene.Current?.GoldBarUI is not { } goldBar)
            return;

        // A press while the menu swipes stays quiet.
        PlayClickButtonAudio();
        row.IsWaiting = true;
        goldBar.SetGoldBarFreezeStatus(true);
        Controllers.ReferralController.ClaimReferralGifts(row.UserId, (code, remainingGifts) =>
        {
            if (IsDestroyed)
                return;

            (row.IsWaiting, row.IsCollected) = (false, remainingGifts is not null);
            if (code == ReturnCodes.OK)
                goldBar.CollectCoin(ReferralController.GiftGold);
            else
                goldBar.Release();
        });
    }
}

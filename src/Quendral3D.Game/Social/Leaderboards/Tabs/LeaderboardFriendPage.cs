/*
 * Shows the friends by level and starts two requests: one for an invite link, one to claim a
 * friend's gift. ShowPage fills the list only while it is empty and otherwise just scrolls to the
 * top, since HidePage leaves the rows standing. Each button is set waiting before its request goes
 * out, and the callbacks end that. The title given to ShowPage has no effect, as friends have a
 * single board.
 */
namespace Quendral3D.Game.Social;

/// <summary>The tab of the friends, with their gifts and the invite button. Its rows are made once for each visit to the menu.</summary>
public sealed partial class LeaderboardFriendPage : LeaderboardBasePage
{
    private const int MaxFriends = 1000;

    public override void ShowPage(AllLeaderboards boards, RankingTitles title)
    {
        Active = true;
        // With 999 friends on the board the button still shows; with 1000 it is gone.
        _inviteFriendsButton.Active = boards.Friends.Count < MaxFriends;
        string ownId = Controllers.UserController.GetUserId();
        // Also true for an empty board, so the hint shows whether or not the player's own row is
        // there.
        _aloneHint.Active = boards.Friends.TrueForAll(friend => friend.userId == ownId);
        if (List.Content.Children.Count > 0)
        {
            List.SnapTo(0);
            return;
        }

        var gifts = Controllers.UserController.GetReferralGifts();
        // The friends arrive sorted, so the position serves as the rank. A friend for whom no gift
        // is listed counts as collected and shows the level.
        var rows = boards.Friends.Select((friend, index) => new LeaderboardFriendItem(
            index + 1, friend, isCollected: !gifts.Exists(gift => gift.userId == friend.userId), OnCollectButtonClicked)).ToList();
        List.Fill(rows, hasSeparator: false);
        if (rows.Find(row => !row.IsCollected) is { } firstWithGift)
            List.SnapTo(List.OffsetToWholeRow(List.OffsetToCenter(firstWithGift)));
    }

    public override void HidePage()
    {
        base.HidePage();
        // Leaving the tab does not cancel the link request, so the button is freed here for the
        // next visit.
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
        // The link may arrive after the player has left the tab, and then no share dialog should
        // open.
        if (ActiveInHierarchy)
            FriendInviteController.Share("Play Quendral 3D With Me! " + link);
    }

    private void OnCollectButtonClicked(LeaderboardFriendItem row)
    {
        if (IsMenuDragging || MenuScene.Current is null)
            return;

        // A press while the menu swipes stays quiet.
        PlayClickButtonAudio();
        row.IsWaiting = true;
        var bars = new MenuBarHold(this);
        bars.Hold(gold: true);
        Controllers.ReferralController.ClaimReferralGifts(row.UserId, (code, remainingGifts) =>
        {
            // The answer can come after the page is destroyed, when its rows must no longer be
            // touched.
            if (IsDestroyed)
                return;

            (row.IsWaiting, row.IsCollected) = (false, remainingGifts is not null);
            // The row goes by the returned list of gifts, but the gold goes by the code. Either
            // way the hold on the bars ends here.
            if (code == ReturnCodes.OK)
                bars.Collect(ReferralController.GiftGold);
            else
                bars.Release();
        });
    }
}

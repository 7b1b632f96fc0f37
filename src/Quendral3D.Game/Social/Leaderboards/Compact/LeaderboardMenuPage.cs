/*
 * Starts a sync when the page is shown, and puts the board's warning up if that fails. After a
 * successful sync the preloader stays until the host passes rows to InitializeRanking. The rank-up
 * badge sits on the menu's tab, outside the page's own interior.
 */
namespace Quendral3D.Game.Social;

/// <summary>A menu page with a compact board, which syncs but leaves the fetching to its host. The menu uses the page with tabs.</summary>
[Named]
public sealed class LeaderboardMenuPage : BaseMenuPage
{
    private readonly CompactBoard _board = new() { Box = (0, -PageTitle.Room / 2, -65, -PageTitle.Room) };
    private readonly RankUpBadge _leaderboardRankUp = new();
    private readonly SyncWait _syncWait = new();
    private bool _isSyncCompleted;

    public LeaderboardMenuPage() : base(MenuPages.LeaderboardMenu) => Interior = [_syncWait, new PageTitle("Leaderboard"), _board];

    [Named]
    public void InitializeRanking(List<BasicRanking> rows) => _board.InitiliazeRanking(rows);

    public override void ShowPage()
    {
        RankUpBadge.MarkScoreSeen();
        _leaderboardRankUp.Hide();
        // One successful sync is enough for this page's lifetime; after a failed one the flag
        // stays false and the next visit tries again.
        if (_isSyncCompleted)
            return;

        _board.ShowPreloader();
        _syncWait.Start(isSynced =>
        {
            _isSyncCompleted = isSynced;
            if (!isSynced)
                _board.ShowWarning();
        });
    }

    protected override void OnStart()
    {
        // Without a menu above it the page has no tab to carry the badge and no snap event to
        // follow.
        if (FindAncestor<MenuUI>() is not { } menu)
            return;

        menu.TabOf(MenuPage).Add(_leaderboardRankUp);
        menu.OnScrollPageSnap += LeaderboardMenuPageAB.AskForNicknameOnSnap;
        if (RankUpBadge.IsDue)
            _leaderboardRankUp.Show();
    }
}

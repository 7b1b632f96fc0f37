namespace Quendral3D.Game.Social;

/// <summary>A menu page with a compact board, which syncs but leaves the fetching to its host. The menu uses the page with tabs.</summary>
public sealed class LeaderboardMenuPage : BaseMenuPage
{
    private readonly CompactBoard _board = new() { Box = (0, -PageTitle.Room / 2, -65, -PageTitle.Room) };
    private readonly RankUpBadge _leaderboardRankUp = new();
    private readonly BoardSyncStep _syncStep;

    public LeaderboardMenuPage() : base(MenuPages.LeaderboardMenu) =>
        Interior = [_syncStep = new BoardSyncStep(_board.ShowPreloader, _board.ShowWarning), new PageTitle("Leaderboard"), _board];

    public void InitializeRanking(List<BasicRanking> rows) => _board.InitiliazeRanking(rows);

    public override void ShowPage()
    {
        RankUpBadge.MarkScoreSeen();
        _leaderboardRankUp.Hide();
        if (_syncStep.IsCompleted)
            return;

        _board.ShowPreloader();
        _syncStep.Begin();
    }

    protected override void OnStart()
    {
        if (FindAncestor<MenuUI>() is not { } menu)
            return;

        menu.TabOf(MenuPage).Add(_leaderboardRankUp);
        menu.OnScrollPageSnap += LeaderboardMenuPageAB.AskForNicknameOnSnap;
        if (RankUpBadge.IsDue)
            _leaderboardRankUp.Show();
    }
}

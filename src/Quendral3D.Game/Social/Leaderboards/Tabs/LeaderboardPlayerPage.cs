/*
 * Makes a row for each player of the chosen board and decides what a tap on it offers. The base
 * page fills and clears the list, owns the row menu and handles the way into a team.
 */
namespace Quendral3D.Game.Social;

/// <summary>The tab of the players; a row leads to the player's profile and team.</summary>
public sealed class LeaderboardPlayerPage : LeaderboardRankedPage
{
    protected override IEnumerable<LeaderboardRow> CreateRows(AllLeaderboards boards, RankingTitles title) =>
        boards.PlayersOf(title).Select(player => new LeaderboardPlayerItem(player, OnLeaderboardPlayerItemClicked));

    private static void ViewProfile(LeaderboardPlayerItem row)
    {
        Controllers.PopupController.ShowProfilePopup(new ProfilePopupArgs(row.UserId, row));
    }

    private void OnLeaderboardPlayerItemClicked(LeaderboardPlayerItem row)
    {
        // This also holds when the page has no MenuUI above it. Otherwise the menu opens, and a
        // player without a team gets no team button because that action is null.
        if (IsMenuDragging)
            Outside.CrashReports.Log("Leaderboard player item or menu page was null");
        else
            RowMenu.Show(row, row.TeamId == "" ? null : () => ViewTeam(row, row.TeamId), () => ViewProfile(row));
    }
}

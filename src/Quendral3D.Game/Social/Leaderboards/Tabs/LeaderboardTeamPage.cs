/*
 * Turns the teams of the chosen ranking into rows whose click opens the row menu.
 */
namespace Quendral3D.Game.Social;

/// <summary>The tab of the teams.</summary>
public sealed class LeaderboardTeamPage : LeaderboardRankedPage
{
    protected override IEnumerable<LeaderboardRow> CreateRows(AllLeaderboards boards, RankingTitles title) =>
        boards.TeamsOf(title).Select(team => new LeaderboardTeamItem(team, OnLeaderboardTeamItemClicked));

    private void OnLeaderboardTeamItemClicked(LeaderboardTeamItem row)
    {
        // A click during a menu drag belongs to the swipe, and a row with an empty id has no team
        // to view.
        if (!IsMenuDragging && row.TeamId != "")
            RowMenu.Show(row, () => ViewTeam(row, row.TeamId), onViewProfile: null);
    }
}

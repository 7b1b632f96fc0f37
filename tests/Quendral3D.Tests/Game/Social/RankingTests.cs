namespace Quendral3D.Tests;

/// <summary>How the boards are put in order.</summary>
public sealed class RankingTests
{
    [Fact]
    public void TeamsAreOrderedByTheirExactScoreAndTiesKeepTheBackendsOrder()
    {
        // 2^24 + 1 and 2^24 are one value as single-precision numbers.
        (string Id, int Score)[] sent = [("tied-first", 500), ("low", 16_777_216), ("high", 16_777_217), ("tied-second", 500)];
        var board = sent.Select(team => new TeamLeaderboardDTO { teamId = team.Id, totalTeamScore = team.Score }).ToList();

        Assert.Equal(
            ["high", "low", "tied-first", "tied-second"],
            RankingController.SortTeamLeaderboardList(board).Select(team => team.teamId));
    }
}

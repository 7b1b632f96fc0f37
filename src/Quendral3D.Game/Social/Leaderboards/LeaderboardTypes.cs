namespace Quendral3D.Game.Social;

/// <summary>The reach of a board; the names are the keys under which the backend sends them.</summary>
public enum RankingTitles : byte
{
    global = 1,
    local = 2,
}

/// <summary>The tabs of the leaderboard page: players, teams and friends.</summary>
public enum LeaderboardTabs : byte
{
    Tab1 = 1,
    Tab2 = 2,
    Tab3 = 3,
}

/// <summary>Whether the leaderboard page can reach the backend.</summary>
public enum LeaderboardMenuStates : byte
{
    Active = 0,
    NoInternet = 1,
}

/// <summary>All the boards of one answer, sorted; those of players and teams by their keys.</summary>
public sealed record AllLeaderboards(
    Dictionary<string, List<PlayerDTO>> Players, Dictionary<string, List<TeamLeaderboardDTO>> Teams, List<FriendLeaderboardDTO> Friends)
{
    public List<PlayerDTO> PlayersOf(RankingTitles title) => Players.GetValueOrDefault(title.ToString(), []);

    public List<TeamLeaderboardDTO> TeamsOf(RankingTitles title) => Teams.GetValueOrDefault(title.ToString(), []);
}

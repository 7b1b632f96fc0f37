namespace Quendral3D.Game.Social;

/// <summary>All the boards of one answer, sorted; those of players and teams by their keys.</summary>
public sealed record AllLeaderboards(
    Dictionary<string, List<PlayerDTO>> Players, Dictionary<string, List<TeamLeaderboardDTO>> Teams, List<FriendLeaderboardDTO> Friends)
{
    public List<PlayerDTO> PlayersOf(RankingTitles title) => Players.GetValueOrDefault(title.ToString(), []);

    public List<TeamLeaderboardDTO> TeamsOf(RankingTitles title) => Teams.GetValueOrDefault(title.ToString(), []);
}

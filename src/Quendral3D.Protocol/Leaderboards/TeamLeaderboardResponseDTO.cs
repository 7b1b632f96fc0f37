/*
 * Pairs one list of teams with the text that tells which board it is.
 */
namespace Quendral3D.Protocol;

/// <summary>One board of teams.</summary>
public sealed class TeamLeaderboardResponseDTO
{
    public string teamLeaderboardType = "";
    public List<TeamLeaderboardDTO> teamLeaderboard = [];
}

namespace Quendral3D.Protocol;

/// <summary>One board of players.</summary>
public sealed class UserLeaderboardResponseDTO
{
    public string leaderboardType = "";
    public List<PlayerDTO> leaderboard = [];
}

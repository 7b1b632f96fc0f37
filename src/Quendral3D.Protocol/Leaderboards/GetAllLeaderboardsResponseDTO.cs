namespace Quendral3D.Protocol;

/// <summary>The boards of players, teams and friends.</summary>
public sealed class GetAllLeaderboardsResponseDTO : BaseResponseDTO
{
    public List<UserLeaderboardResponseDTO> leaderboards = [];
    public List<TeamLeaderboardResponseDTO> teamLeaderboards = [];
    public List<FriendLeaderboardResponseDTO> friendLeaderboards = [];
}

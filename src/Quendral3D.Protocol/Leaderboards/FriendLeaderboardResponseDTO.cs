namespace Quendral3D.Protocol;

/// <summary>The board of the player's friends.</summary>
public sealed class FriendLeaderboardResponseDTO : BaseResponseDTO
{
    public List<FriendLeaderboardDTO> friendLeaderboard = [];
}

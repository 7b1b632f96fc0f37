namespace Quendral3D.Protocol;

/// <summary>A player with the rank that the backend gave them.</summary>
public sealed class PlayerDTO : FriendLeaderboardDTO
{
    public int rank;
}

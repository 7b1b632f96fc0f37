namespace Quendral3D.Game.Social;

/// <summary>One stored or built-in board.</summary>
public sealed class RankingData
{
    public string leaderboardType = "";
    public List<PlayerDTO> leaderboard = [];
}

namespace Quendral3D.Game.Social;

/// <summary>A stored or built-in set of boards.</summary>
public sealed class AllRankingData
{
    public List<RankingData> leaderboards = [];
}

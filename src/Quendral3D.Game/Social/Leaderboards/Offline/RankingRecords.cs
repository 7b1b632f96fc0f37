namespace Quendral3D.Game.Social;

/// <summary>The kinds of offline board; <see cref="All"/> is a set of boards.</summary>
public enum RankingTypes
{
    None = 0,
    Global = 1,
    Local = 2,
    All = 10,
}

/// <summary>A row of an offline board, and of the compact board views.</summary>
public sealed record BasicRanking(
    string UserId, string Nickname, string CountryCode, string TeamId, int CurrentLevel, int HighScore, int Rank)
{
    public static BasicRanking Of(PlayerDTO player) =>
        new(player.userId, player.nickname, player.countryCode, player.teamId, player.currentLevel, player.highScore, player.rank);
}

/// <summary>One stored or built-in board.</summary>
public sealed class RankingData
{
    public string leaderboardType = "";
    public List<PlayerDTO> leaderboard = [];
}

/// <summary>A stored or built-in set of boards.</summary>
public sealed class AllRankingData
{
    public List<RankingData> leaderboards = [];
}

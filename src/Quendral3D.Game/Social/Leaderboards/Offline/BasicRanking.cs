namespace Quendral3D.Game.Social;

/// <summary>A row of an offline board, and of the compact board views.</summary>
public sealed record BasicRanking(
    string UserId, string Nickname, string CountryCode, string TeamId, int CurrentLevel, int HighScore, int Rank)
{
    public static BasicRanking Of(PlayerDTO player) =>
        new(player.userId, player.nickname, player.countryCode, player.teamId, player.currentLevel, player.highScore, player.rank);
}

namespace Quendral3D.Game.Social;

/// <summary>Whether the leaderboard page can reach the backend.</summary>
public enum LeaderboardMenuStates : byte
{
    Active = 0,
    NoInternet = 1,
}

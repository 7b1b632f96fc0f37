namespace Quendral3D.Game.Social;

/// <summary>The tabs of the leaderboard page: players, teams and friends.</summary>
public enum LeaderboardTabs : byte
{
    Tab1 = 1,
    Tab2 = 2,
    Tab3 = 3,
}

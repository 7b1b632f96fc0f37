namespace Quendral3D.Game.Services;

/// <summary>The moments of the game that can carry an interstitial; the remote configuration uses the members' names.</summary>
public enum InterstitalType
{
    LevelEnd = 0,
    PauseGame = 1,
    ResumeLevel = 2,
    LevelEndPreStar = 3,
    LevelStart = 4,
    ReturnShop = 5,
    ReturnChestOpen = 6,
    ReturnTeam = 7,
    ReturnLeaderboards = 8,
}

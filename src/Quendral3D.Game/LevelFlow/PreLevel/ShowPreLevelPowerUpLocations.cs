namespace Quendral3D.Game.LevelFlow;

/// <summary>Where the pre-level popup was opened.</summary>
public enum ShowPreLevelPowerUpLocations
{
    MainMenu = 0,
    InGame = 1,
}

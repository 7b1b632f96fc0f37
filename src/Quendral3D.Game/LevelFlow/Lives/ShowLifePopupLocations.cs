namespace Quendral3D.Game.LevelFlow;

/// <summary>Where the lives popup was opened.</summary>
public enum ShowLifePopupLocations : byte
{
    MainMenu = 0,
    StartGame = 1,
    InGame = 2,
    EndGame = 3,
    EndPage = 4,
}

namespace Quendral3D.Game.LevelFlow;

/// <summary>Where the popup that sells a booster was opened.</summary>
public enum ShowBuyPowerUpLocations
{
    MainMenu = 0,
    InGame = 1,
}

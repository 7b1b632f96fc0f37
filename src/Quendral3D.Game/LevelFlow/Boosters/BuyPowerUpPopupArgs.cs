namespace Quendral3D.Game.LevelFlow;

/// <summary>Where the popup that sells a booster was opened.</summary>
public enum ShowBuyPowerUpLocations
{
    MainMenu = 0,
    InGame = 1,
}

/// <summary>The booster on sale, and where the player asked for it.</summary>
public sealed class BuyPowerUpPopupArgs(
    PowerUpTypes powerUpType, ShowBuyPowerUpLocations location, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public PowerUpTypes PowerUpType { get; } = powerUpType;

    public ShowBuyPowerUpLocations ShowBuyPowerUpLocation { get; } = location;
}

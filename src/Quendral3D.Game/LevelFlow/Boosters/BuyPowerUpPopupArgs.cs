namespace Quendral3D.Game.LevelFlow;

/// <summary>The booster on sale, and where the player asked for it.</summary>
public sealed class BuyPowerUpPopupArgs(
    PowerUpTypes powerUpType, ShowBuyPowerUpLocations location, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public PowerUpTypes PowerUpType { get; } = powerUpType;

    public ShowBuyPowerUpLocations ShowBuyPowerUpLocation { get; } = location;
}

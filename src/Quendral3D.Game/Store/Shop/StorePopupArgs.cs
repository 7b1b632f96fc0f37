namespace Quendral3D.Game.Store;

/// <summary>Where the shop was opened.</summary>
public enum ShowStoreLocations : byte
{
    MainMenu = 0,
    EndGame = 1,
    LifeMainMenu = 2,
    LifeInGame = 3,
    PowerUpMainMenu = 4,
    PowerUpInGame = 5,
    EndPage = PowerUpInGame,
    GuildCreate = 6,
}

/// <summary>The short layout of the shop, or all of it.</summary>
public enum StoreTypes : byte
{
    Basic = 10,
    Advanced = 20,
}

/// <summary>Where the shop was opened from, which is where closing it leads.</summary>
public sealed class StorePopupArgs(
    ShowStoreLocations showStoreLocation, TimeUpPopup? timeUpPopup = null, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public ShowStoreLocations ShowStoreLocation { get; } = showStoreLocation;

    /// <summary>The continue offer that opened the shop, which comes back when the shop closes.</summary>
    public TimeUpPopup? TimeUpPopup { get; } = timeUpPopup;
}

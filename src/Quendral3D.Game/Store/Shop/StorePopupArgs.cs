namespace Quendral3D.Game.Store;

/// <summary>Where the shop was opened from, which is where closing it leads.</summary>
public sealed class StorePopupArgs(
    ShowStoreLocations showStoreLocation, TimeUpPopup? timeUpPopup = null, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public ShowStoreLocations ShowStoreLocation { get; } = showStoreLocation;

    /// <summary>The continue offer that opened the shop, which comes back when the shop closes.</summary>
    public TimeUpPopup? TimeUpPopup { get; } = timeUpPopup;
}

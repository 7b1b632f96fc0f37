/*
 * Carries the place of opening, by which the popup decides when to close itself and which store
 * location to use.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>Where the player asked for lives.</summary>
public sealed class LifePopupArgs(ShowLifePopupLocations showLifePopupLocation, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public ShowLifePopupLocations ShowLifePopupLocation { get; } = showLifePopupLocation;
}

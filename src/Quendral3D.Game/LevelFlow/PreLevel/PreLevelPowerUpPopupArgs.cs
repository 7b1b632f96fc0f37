namespace Quendral3D.Game.LevelFlow;

/// <summary>The level that is about to start, and what playing it does.</summary>
public sealed class PreLevelPowerUpPopupArgs(
    int level,
    bool showCloseButton,
    ShowPreLevelPowerUpLocations location,
    Action? onPlayButtonClicked,
    Action? onPopupOpen = null,
    Action? onPopupClose = null) : PopupArgs(onPopupOpen, onPopupClose)
{
    public int Level { get; } = level;

    public bool ShowCloseButton { get; } = showCloseButton;

    public ShowPreLevelPowerUpLocations ShowPreLevelPowerUpLocation { get; } = location;

    public Action? OnPlayButtonClicked { get; } = onPlayButtonClicked;
}

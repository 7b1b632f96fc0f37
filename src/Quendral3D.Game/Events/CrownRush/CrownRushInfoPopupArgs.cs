namespace Quendral3D.Game.Events;

/// <summary>The level ahead, and what playing it from the crown rush's rules does.</summary>
public sealed class CrownRushInfoPopupArgs(
    int level, bool showCloseButton, Action? onPlayButtonClicked, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    [Named]
    public int Level { get; } = level;

    public bool ShowCloseButton { get; } = showCloseButton;

    public Action? OnPlayButtonClicked { get; } = onPlayButtonClicked;
}

namespace Quendral3D.Game.Events;

public sealed class CrownRushInfoPopupArgs(
    int level, bool showCloseButton, Action? onPlayButtonClicked, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public int Level { get; } = level;

    public bool ShowCloseButton { get; } = showCloseButton;

    public Action? OnPlayButtonClicked { get; } = onPlayButtonClicked;
}

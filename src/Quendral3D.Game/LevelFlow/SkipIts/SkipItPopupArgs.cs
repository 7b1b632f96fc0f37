namespace Quendral3D.Game.LevelFlow;

public sealed class SkipItPopupArgs(
    Action? onSkipItUsed, Action? onWatchAdButtonClicked, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnSkipItUsed { get; } = onSkipItUsed;

    public Action? OnWatchAdButtonClicked { get; } = onWatchAdButtonClicked;
}

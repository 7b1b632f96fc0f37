namespace Quendral3D.Game.LevelFlow;

/// <summary>What spending a skip-it does, and what watching the video instead does.</summary>
public sealed class SkipItPopupArgs(
    Action? onSkipItUsed, Action? onWatchAdButtonClicked, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnSkipItUsed { get; } = onSkipItUsed;

    public Action? OnWatchAdButtonClicked { get; } = onWatchAdButtonClicked;
}

namespace Quendral3D.Game.LevelFlow;

/// <summary>What the paused level has at stake, and what each button does.</summary>
public sealed class PausePopupArgs(
    int numSeasonalMatches,
    bool showAnimation,
    int timeLeft,
    int itemCollectEventItemsCollected,
    Action? onReplay,
    Action? onReturnHome,
    Action? onPopupOpen = null,
    Action? onPopupClose = null) : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnReplay { get; } = onReplay;

    public Action? OnReturnHome { get; } = onReturnHome;

    /// <summary>The level's score for the seasonal event.</summary>
    public int NumSeasonalMatches { get; } = numSeasonalMatches;

    public bool ShowAnimation { get; } = showAnimation;

    /// <summary>In seconds.</summary>
    public int TimeLeft { get; } = timeLeft;

    public int ItemCollectEventItemsCollected { get; } = itemCollectEventItemsCollected;
}

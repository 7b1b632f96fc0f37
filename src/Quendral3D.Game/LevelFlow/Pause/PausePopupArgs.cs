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

/// <summary>What quitting costs, and the pause popup to go back to.</summary>
public sealed class QuitGameConfirmPopupArgs(
    int earnedMatchScore, PausePopupArgs cancelPopupArgs, Action? onQuit, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    /// <summary>Reopens the pause popup for a player who stays.</summary>
    public PausePopupArgs CancelPopupArgs { get; } = cancelPopupArgs;

    public int EarnedMatchScore { get; } = earnedMatchScore;

    public Action? OnQuit { get; } = onQuit;
}

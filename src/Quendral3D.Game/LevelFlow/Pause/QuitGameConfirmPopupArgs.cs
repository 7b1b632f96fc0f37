namespace Quendral3D.Game.LevelFlow;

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

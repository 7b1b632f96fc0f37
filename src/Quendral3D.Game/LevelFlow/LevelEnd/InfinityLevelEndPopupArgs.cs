namespace Quendral3D.Game.LevelFlow;

/// <summary>The score that an endless level ended with.</summary>
public sealed class InfinityLevelEndPopupArgs(int score, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public int Score { get; } = score;
}

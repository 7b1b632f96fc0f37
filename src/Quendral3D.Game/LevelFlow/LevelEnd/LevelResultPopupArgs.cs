namespace Quendral3D.Game.LevelFlow;

/// <summary>The level that ended, how it ended, and what comes next.</summary>
public sealed class LevelResultPopupArgs(
    int level, LevelEndPopup.LevelEndPopupType levelEndPopupType, Action? onNext, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    /// <summary>The level just cleared; 0 after a loss.</summary>
    public int Level { get; } = level;

    public LevelEndPopup.LevelEndPopupType LevelEndPopupType { get; } = levelEndPopupType;

    /// <summary>Not called: the popup moves on by itself.</summary>
    [Named]
    public Action? OnNext { get; } = onNext;
}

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
    public Action? OnNext { get; } = onNext;
}

/// <summary>The level that was won, and whether it counts towards the next reward.</summary>
public sealed class LevelEndRewardPopupArgs(
    int level, bool shouldIncreaseRewardProgress, Action? onNext, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    /// <summary>The level just cleared.</summary>
    public int Level { get; } = level;

    public bool ShouldIncreaseRewardProgress { get; } = shouldIncreaseRewardProgress;

    /// <inheritdoc cref="LevelResultPopupArgs.OnNext"/>
    public Action? OnNext { get; } = onNext;
}

/// <summary>The score that an endless level ended with.</summary>
public sealed class InfinityLevelEndPopupArgs(int score, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public int Score { get; } = score;
}

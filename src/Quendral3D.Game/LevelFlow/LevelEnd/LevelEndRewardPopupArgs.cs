namespace Quendral3D.Game.LevelFlow;

/// <summary>The level that was won, and whether it counts towards the next reward.</summary>
public sealed class LevelEndRewardPopupArgs(
    int level, bool shouldIncreaseRewardProgress, Action? onNext, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    /// <summary>The level just cleared.</summary>
    public int Level { get; } = level;

    public bool ShouldIncreaseRewardProgress { get; } = shouldIncreaseRewardProgress;

    /// <inheritdoc cref="LevelResultPopupArgs.OnNext"/>
    [Named]
    public Action? OnNext { get; } = onNext;
}

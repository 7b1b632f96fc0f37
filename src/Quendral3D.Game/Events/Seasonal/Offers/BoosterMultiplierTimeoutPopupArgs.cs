namespace Quendral3D.Game.Events;

/// <summary>Which score multiplier the warning is about.</summary>
public sealed class BoosterMultiplierTimeoutPopupArgs(int boosterBonusIndex, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    /// <summary>The bonus multiplier that was in force when the booster ran out.</summary>
    public int BoosterBonusIndex { get; } = boosterBonusIndex;
}

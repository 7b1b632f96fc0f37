namespace Quendral3D.Game.Progression;

/// <summary>The stars of a won level, and who is told the multiplier they were claimed with.</summary>
public sealed class StarPopupArgs(int starCount, Action<int>? onClaim, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public int StarCount { get; } = starCount;

    public Action<int>? OnClaim { get; } = onClaim;
}

namespace Quendral3D.Game.Store;

/// <summary>The gold that is given, and what claiming it does.</summary>
public sealed class GoldHelpPopupArgs(int goldHelp, Action? onClaim, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public int GoldHelp { get; } = goldHelp;

    public Action? OnClaim { get; } = onClaim;
}

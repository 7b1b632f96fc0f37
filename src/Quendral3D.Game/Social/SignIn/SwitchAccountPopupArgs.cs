namespace Quendral3D.Game.Social;

/// <summary>The account that a sign-in found, and what taking or leaving it does.</summary>
public sealed class SwitchAccountPopupArgs(
    string switchNickname, int switchLevel, Action? onSwitchAccount, Action? onNotSwitchAccount,
    Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public string SwitchNickname { get; } = switchNickname;

    public int SwitchLevel { get; } = switchLevel;

    public Action? OnSwitchAccount { get; } = onSwitchAccount;

    public Action? OnNotSwitchAccount { get; } = onNotSwitchAccount;
}

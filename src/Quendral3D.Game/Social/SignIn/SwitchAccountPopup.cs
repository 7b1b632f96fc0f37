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

/// <summary>Asks whether to give up this device's progress for the account that a sign-in found; closing it keeps the progress.</summary>
public sealed partial class SwitchAccountPopup : Popup<SwitchAccountPopupArgs>
{
    public override void OnCloseButtonClicked() => Answer(Args.OnNotSwitchAccount);

    protected override void ArrangePopup(SwitchAccountPopupArgs popupArgs) =>
        (_nicknameText.Text, _levelText.Text) = (popupArgs.SwitchNickname, $"Level {popupArgs.SwitchLevel}");

    private void OnSwitchButtonClicked() => Answer(Args.OnSwitchAccount);

    private void Answer(Action? choice)
    {
        PlayClickButtonAudio();
        choice?.Invoke();
        ClosePopup();
    }
}

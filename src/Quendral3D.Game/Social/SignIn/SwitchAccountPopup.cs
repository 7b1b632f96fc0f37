namespace Quendral3D.Game.Social;

/// <summary>Asks whether to give up this device's progress for the account that a sign-in found; closing it keeps the progress.</summary>
public sealed partial class SwitchAccountPopup : Popup<SwitchAccountPopupArgs>
{
    public override void OnCloseButtonClicked() => Answer(Args.OnNotSwitchAccount);

    protected override void ArrangePopup(SwitchAccountPopupArgs popupArgs) =>
        (_nicknameText.Text, _levelText.Text) = (popupArgs.SwitchNickname, $"Level {popupArgs.SwitchLevel}");

    private void OnSwitchButtonClicked() => Answer(Args.OnSwitchAccount);

    private void Answer(Action? choice)
    {
        choice?.Invoke();
        ClosePopup();
    }
}

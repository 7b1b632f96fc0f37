namespace Quendral3D.Game.Events;

/// <summary>Explains the crown rush and ticks the tiers that the player has reached.</summary>
public sealed partial class CrownRushInfoPopup : Popup<CrownRushInfoPopupArgs>
{
    protected override void ArrangePopup(CrownRushInfoPopupArgs popupArgs) => _dialog.CloseButton.Active = popupArgs.ShowCloseButton;

    private void OnPlayButtonClicked()
    {
        Args.OnPlayButtonClicked?.Invoke();
        ClosePopup();
    }
}

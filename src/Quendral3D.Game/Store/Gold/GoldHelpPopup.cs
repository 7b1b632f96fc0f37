namespace Quendral3D.Game.Store;

/// <summary>Offers the gold that team mates have sent.</summary>
public sealed partial class GoldHelpPopup : Popup<GoldHelpPopupArgs>
{
    protected override void ArrangePopup(GoldHelpPopupArgs popupArgs) => _goldHelpText.Text = $"{popupArgs.GoldHelp}";

    private void OnClaimGoldHelpButtonClicked()
    {
        Args.OnClaim?.Invoke();
        ClosePopup();
    }
}

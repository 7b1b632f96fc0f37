namespace Quendral3D.Game.Services;

/// <summary>Tells a returning player that the terms have changed, briefly or at more length, until they accept.</summary>
public sealed partial class TermsOfServiceUpdatePopup : Popup
{
    private const string Title = "Updated Terms";
    private const string Details = "Your progress, and notes on how you play, are kept in your data folder and on the game's server.\n\n"
        + "The ads are the game's own, and the shop takes no money.\n\n"
        + "Please be kind in names and in team chat.";

    /// <summary>The back key must not skip this popup.</summary>
    public override void OnCloseButtonClicked() { }

    protected override ClickSound BackKeySound => ClickSound.Quiet;

    private void Expand()
    {
        (_shortView.Active, _expandedView.Active) = (false, true);
    }

    private void OnOkButtonClicked()
    {
        Controllers.UserController.UpdateUserSeenUpdatedTOS();
        ClosePopup();
    }
}

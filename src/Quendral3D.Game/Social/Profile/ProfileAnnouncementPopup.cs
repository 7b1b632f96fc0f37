namespace Quendral3D.Game.Social;

/// <summary>Introduces the profile. It has no way out but its button, and comes back with every menu until that is pressed.</summary>
public sealed partial class ProfileAnnouncementPopup : Popup
{
    /// <summary>The back key must not skip this popup.</summary>
    public override void OnCloseButtonClicked() { }

    protected override ClickSound BackKeySound => ClickSound.Quiet;

    private void OnButtonClicked()
    {
        Controllers.UserController.SetPlayerSeenProfile();
        ClosePopup(closeDark: true, () => Controllers.PopupController.ShowProfilePopup());
    }
}

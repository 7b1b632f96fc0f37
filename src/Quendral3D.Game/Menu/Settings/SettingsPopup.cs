namespace Quendral3D.Game.Menu;

/// <summary>Sound, vibration, sign-in, support, privacy and the deletion of the account.</summary>
public sealed partial class SettingsPopup : Popup
{
    private const string MailSubject = "FEEDBACK/SUGGESTION";
    public const string RestoredNotice = "Restore complete!";
    public const string NotRestoredNotice = "Restore failed.\nPlease try again later!";

    private static UserController User => Controllers.UserController;

    private static PopupController Popups => Controllers.PopupController;

    [Named]
    public static string MailEscapeURL(string url) => Uri.EscapeDataString(url);

    /// <summary>Wipes every stored setting and quits, without asking; no button leads here.</summary>
    public static void OnResetLevelButtonClicked()
    {
        Prefs.DeleteAll();
        Runtime.Quit();
    }

    /// <inheritdoc cref="OnResetLevelButtonClicked"/>
    [Named]
    public static void OnResetButtonClicked()
    {
        // No button leads here, so no button plays its click; of the two resets only this one clicks.
        PlayClickButtonAudio();
        OnResetLevelButtonClicked();
    }

    public bool IsPopupClosed() => !ActiveInHierarchy;

    protected override void ArrangePopup(PopupArgs popupArgs) => ArrangeAppropriateUI();

    private static void OnSupportClicked()
    {
        ContactUsPopup.SendMail(MailSubject);
    }

    private void ArrangeAppropriateUI()
    {
        _facebookButton.Text = User.GetIsLoggedInWithFacebook() ? "Logout From Facebook" : "Sign in with Facebook";
        _googleButton.Active = !User.GetIsLoggedInWithGooglePlayGames();
        _window.Height = _googleButton.Active ? FullHeight : HeightWithoutGoogle;
    }

    private void OnHelpAndSupportButtonClicked()
    {
        ClosePopup(closeDark: false, () => Popups.ShowHelpAndSupportPopup(null));
    }

    // The settings give way to the profile, which closes on its own: unlike the help and the privacy pages it is also opened from
    // the menu and the boards, and leads back to none of them.
    private void OnProfileButtonClicked()
    {
        ClosePopup(closeDark: false, () => Popups.ShowProfilePopup(null));
    }

    private void OnPrivacyButtonClicked()
    {
        if (Outside.Mediation.HasConsentFlow)
            Outside.Mediation.ShowConsentFlow();
        else
            ClosePopup(closeDark: false, () => Popups.ShowPrivacyPopup(null));
    }

    private void OnRestoreButtonClicked()
    {
        _restoreButton.Available = false;
        Controllers.PurchaseController.RestorePurchases(isRestored =>
        {
            if (!IsPopupClosed())
                ClosePopup();

            // Whatever is restored arrives as purchases of its own, so without this the popup would just vanish.
            Controllers.InformationTextController.ShowInfoText(isRestored ? RestoredNotice : NotRestoredNotice);
        });
    }

    protected override bool OnBackKey()
    {
        // The warning stands over the settings, so the press answers the warning alone and the settings stay open behind it.
        if (!_deletionPanel.Active || Controllers.PopupController.GetCurrentActivePopup() != this)
            return base.OnBackKey();

        // The back key stands for the warning's Cancel, click and all.
        PlayClickButtonAudio();
        OnCancelDeleteAccount();
        return true;
    }

    private void OnDeleteAccount() => ShowDeletionPanel(true);

    private void OnCancelDeleteAccount() => ShowDeletionPanel(false);

    private void ShowDeletionPanel(bool isShown)
    {
        _deletionPanel.Active = isShown;
    }

    private void OnConfirmDeleteAccount()
    {
        User.DeleteUser();
        ClosePopup();
    }

    private void OnFacebookButtonClicked()
    {
        ShowPreloader();
        if (User.GetIsLoggedInWithFacebook())
            Controllers.FacebookController.LogoutFromFacebook(OnSignInAnswered);
        else
            Controllers.FacebookController.ConnectToFacebook(OnSignInAnswered);
    }

    private void OnGoogleButtonClicked()
    {
        // An automatic sign-in may have finished since the button was shown.
        if (User.GetIsLoggedInWithGooglePlayGames())
        {
            ArrangeAppropriateUI();
            return;
        }

        ShowPreloader();
        Controllers.GooglePlayGamesController.ConnectToGooglePlayGames(false, OnSignInAnswered);
    }

    private void OnSignInAnswered(bool succeeded)
    {
        if (IsPopupClosed())
            return;

        HidePreloader();
        ArrangeAppropriateUI();
    }

    public void ShowPreloader() => (_preloader.Active, Interactable) = (true, false);

    public void HidePreloader() => (_preloader.Active, Interactable) = (false, true);
}

/*
 * Reads the outcome type from the popup arguments to decide which level counts as cleared, whether
 * the cross-promotion may show and how to reopen. Its overrides call the base class first and then
 * handle the remove-ads button. Replay and remove-ads close the popup and go on from the closing
 * callback, while endless play opens the gameplay scene directly.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The end of a level that was lost, that was won together with a new pack, or that was the last there is.</summary>
public sealed partial class LevelEndPopup : LevelResultPopup
{
    /// <summary>How a level ended.</summary>
    public enum LevelEndPopupType
    {
        LevelFail = 0,
        LevelSuccess = 1,
        LevelComing = 2,
    }

    protected override string InterstitialLocation => "LevelEnd";

    /// <summary>
    /// Null for a loss and for the last level, so the title stays as built and nothing in the menu
    /// is reported as waiting.
    /// </summary>
    protected override int? ClearedLevel => Args.LevelEndPopupType == LevelEndPopupType.LevelSuccess ? Args.Level : null;

    private LevelResultPopupArgs Args => (LevelResultPopupArgs)PropertyArgs;

    protected override bool ShowsRemoveAds => _removeAdsPanel.Active;

    protected override void ArrangePopup(PopupArgs popupArgs)
    {
        base.ArrangePopup(popupArgs);
        // ShowsRemoveAds reads this flag, so it also decides whether the fitting leaves room below
        // the frame.
        _removeAdsPanel.Active = !Controllers.AdvertisementController.IsAdsRemoved();
    }

    protected override void OnPopupScaleCompleted()
    {
        base.OnPopupScaleCompleted();
        if (Args.LevelEndPopupType != LevelEndPopupType.LevelComing)
            ShowCrossPromotionPanel(ClearedLevel ?? User.GetUserLevel());
    }

    protected override void OnPopupHideStarted()
    {
        base.OnPopupHideStarted();
        _removeAdsPanel.Active = false;
    }

    protected override void OfferNextLevel()
    {
        // The interstitial comes before the power-up popup here, whereas
        // OfferLevelThenInterstitial puts it after Play.
        ShowInterstitial();
        OfferLevel();
    }

    private static void OfferLevel() => PreLevelPowerUpPopup.ShowInGame(OpenGameplayScene);

    private void OnReplayButtonClicked()
    {
        AcknowledgeClick();
        // With no lives left, AskForLife gets OfferLevel and ReturnToMenu as the two ways on; only
        // the second shows an interstitial.
        if (Controllers.LifeController.IsLifeEmpty)
            ClosePopup(closeDark: false, () => LifePopup.AskForLife(ShowLifePopupLocations.EndGame, OfferLevel, ReturnToMenu));
        else
            ClosePopup(closeDark: false, OfferLevelThenInterstitial);
    }

    private void OnInfinityPlayButtonClicked()
    {
        AcknowledgeClick();
        OpenGameplayScene();
    }

    private void OnRemoveAdsButtonClicked()
    {
        AcknowledgeClick();
        var offer = new SubscriptionOfferPopupArgs(null, null, Reopen);
        ClosePopup(closeDark: false, () => Controllers.PopupController.ShowSubscriptionAdvancedOfferPopup(offer));
    }

    /// <summary>
    /// Handed to the subscription offer to bring this popup back with the same level and type, but
    /// without the first arguments' open and close callbacks.
    /// </summary>
    private void Reopen()
    {
        var popups = Controllers.PopupController;
        Action<LevelResultPopupArgs> show = Args.LevelEndPopupType switch
        {
            LevelEndPopupType.LevelFail => popups.ShowLevelFailedPopup,
            LevelEndPopupType.LevelSuccess => popups.ShowLevelSuccessPopup,
            _ => popups.ShowNewLevelsComingSoonPopup,
        };
        show(new LevelResultPopupArgs(Args.Level, Args.LevelEndPopupType, onNext: null));
    }
}

namespace Quendral3D.Game.LevelFlow;

/// <summary>What the popups at the end of a level share: the ways onward, and the panels of the live events around them.</summary>
public abstract partial class LevelResultPopup : Popup
{
    private const float PromotionSlideSeconds = 0.2f;

    /// <summary>
    /// The point of the crown-rush panel, as a share of its height from its lower edge, that comes to rest at its look's place above
    /// the frame: low enough on the panel that the panel stands clear of the ribbon on every kind of level-end popup.
    /// </summary>
    private const float CrownRushRestingPoint = 0.35f;

    /// <summary>The remove-ads button reaches this far below the dialog's frame, in fine units.</summary>
    protected const float RemoveAdsOverhang = 50;

    /// <summary>The name under which this popup asks for its interstitial.</summary>
    protected abstract string InterstitialLocation { get; }

    /// <summary>The level just won; none after a loss.</summary>
    protected abstract int? ClearedLevel { get; }

    protected static UserController User => Controllers.UserController;

    /// <summary>True when something waits in the menu after a win, so that Next leads there.</summary>
    public bool CheckReturnToMainMenuRequirements()
    {
        if (ClearedLevel is not { } level)
            return false;

        int chestFrequency = Controllers.ConfigController.QuestChestConfig.levelChestFrequency;
        return Controllers.SessionDataController.ShouldReturnMainMenuForChest
            || (chestFrequency != 0 && (level + 1) % chestFrequency == 0)
            || (Controllers.SeasonalEventController.IsEventActive() && !User.GetSeasonalEventProgress().infoPopupShown)
            || (Controllers.StreakEventController.IsEventActive() && !User.GetUserSawStreakEventStarterPopup())
            || (Controllers.ItemCollectEventController.IsEventActive() && !User.GetUserSawItemCollectEventStarterPopup());
    }

    /// <summary>
    /// The back key: like every button of the popup it clicks and puts the cross-promotion away, and it goes home only while Home
    /// could be pressed.
    /// </summary>
    public override void OnCloseButtonClicked()
    {
        AcknowledgeClick();
        if (CanGoHome)
            ReturnToMenu();
    }

    private bool CanGoHome => _homeButton is { Active: true, Interactable: true };

    /// <summary>Slides the crown-rush panel in on the tier that the level began with, and then runs it to the one it ended with.</summary>
    public void ShowCrownRushPanel(CrownRushTiers previous, CrownRushTiers current)
    {
        _crownRushPanel.ShowTier(previous);
        _crownRushPanel.Active = true;
        _crownRushPanel.MoveYTo(_look.CrownRushY, _look.CrownRushSlideSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            if (current != previous)
                _crownRushPanel.AnimateTo(current);
        });
    }

    protected static void OpenGameplayScene() => Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY);

    protected override void ArrangePopup(PopupArgs popupArgs)
    {
        if (ClearedLevel is { } level)
            Dialog.Title = $"Level {level}\nClear";

        var seasonal = Controllers.SeasonalEventController;
        if (seasonal.IsEventActive() && seasonal.GetUnlockLevel() < User.GetUserLevel())
            ShowSeasonalEventPanel();
        if (CheckReturnToMainMenuRequirements())
        {
            _homeButton.Active = false;
            CentreNextButton();
        }

        StreakBanner.Active = Controllers.StreakEventController.GetNewRewardAvailable();
        ItemCollectBanner.Active = Controllers.ItemCollectEventController.GetNewRewardAvailable();
    }

    protected override void OnPopupScaleCompleted()
    {
        if (!_crownRushPanel.Active && Controllers.CrownRushController.IsCrownRushAvailable())
            ShowCrownRushPanel(Controllers.SessionDataController.CurrentCrownRushTier, User.GetCrownRushTier());
    }

    protected override void OnPopupHideStarted() => _crownRushPanel.Active = _crossPromotionPanel.Active = false;

    /// <summary>How far the ribbon reaches above the frame.</summary>
    private float RibbonTop => Dialog.Ribbon.Box.Y + Dialog.Ribbon.Box.Height / 2;

    /// <summary>Whether the remove-ads button hangs below the frame.</summary>
    protected virtual bool ShowsRemoveAds => false;

    protected override void Arrange() => FitBetweenBars();

    /// <summary>
    /// Places the dialog, and shrinks it where need be, so that everything it carries this time stands between the top bar and the
    /// banner ad: the crown-rush panel above the ribbon, and the remove-ads button, the event banners or the cross-promotion card
    /// below the frame. Panels that slide in later are counted from the start, so that the dialog does not move under the player.
    /// </summary>
    private void FitBetweenBars()
    {
        float half = Dialog.Height / 2, top = half + RibbonTop, bottom = -half;
        if (_crownRushPanel.Active || Controllers.CrownRushController.IsCrownRushAvailable())
            top = Math.Max(top, half + _look.CrownRushY + (1 - CrownRushRestingPoint) * _crownRushPanel.Height);
        if (ShowsRemoveAds)
            bottom = -half - RemoveAdsOverhang;
        if (StreakBanner.Active || ItemCollectBanner.Active)
            bottom = Math.Min(bottom, -half + _eventBanners.Y - _eventBanners.Height);
        else if (_crossPromotionPanel.Active || Controllers.ConfigController.CrossPromotionLevelEndConfig.shouldShowCrossPromotionVideo)
            bottom = Math.Min(bottom, -half + CrossPromotionStart.Y - _crossPromotionPanel.Height / 2);

        (Dialog.Scale, Dialog.Y) = ClearBand.Fit(InteriorLayer, top, bottom);
    }

    protected void ShowCrossPromotionPanel(int level)
    {
        var promotion = Controllers.ConfigController.CrossPromotionLevelEndConfig;
        bool isPlaceTaken = StreakBanner.Active || ItemCollectBanner.Active || _crossPromotionPanel.Active;
        if (isPlaceTaken || !promotion.shouldShowCrossPromotionVideo || level < promotion.minLevelToShow)
            return;

        PutCrossPromotionAtItsStart();
        _crossPromotionPanel.Active = true;
        _crossPromotionPanel.MoveXTo(0, PromotionSlideSeconds);
    }

    /// <summary>Holds the ways onward while something still plays out that the player should see.</summary>
    protected void SetButtonsInteractable(bool isInteractable) =>
        _homeButton.Interactable = NextButton.Interactable = isInteractable;

    /// <summary>What every button does first.</summary>
    protected void AcknowledgeClick() => _crossPromotionPanel.Active = false;

    protected void ShowInterstitial() =>
        Controllers.InterstitialController.ShowInterstitial(InterstitalType.LevelEnd, InterstitialLocation);

    protected void ReturnToMenu()
    {
        ShowInterstitial();
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_MENU);
    }

    /// <summary>Offers the player's level, with the interstitial after its Play.</summary>
    protected void OfferLevelThenInterstitial() => PreLevelPowerUpPopup.ShowInGame((Action)ShowInterstitial + OpenGameplayScene);

    /// <summary>Called when this popup has closed for the next level.</summary>
    protected abstract void OfferNextLevel();

    private void OnHomeButtonClicked()
    {
        AcknowledgeClick();
        ReturnToMenu();
    }

    private void OnNextButtonClicked()
    {
        AcknowledgeClick();
        if (CheckReturnToMainMenuRequirements())
            ReturnToMenu();
        else
            ClosePopup(closeDark: false, OfferNextLevel);
    }

    private void OnCheckStreakEventOutButtonClicked()
    {
        if (Controllers.StreakEventController.IsEventActive())
            Controllers.StreakEventController.SetUserCheckingOutNewRewards();
        OnHomeButtonClicked();
    }

    private void OnCheckItemCollectEventOutButtonClicked()
    {
        if (Controllers.ItemCollectEventController.IsEventActive())
            Controllers.ItemCollectEventController.SetUserCheckingOutNewRewards();
        OnHomeButtonClicked();
    }

    private void OnCrossPromotionPlayButtonClicked()
    {
        AcknowledgeClick();
        string address = Controllers.ConfigController.CrossPromotionLevelEndConfig.googlePlayURL;
        WebPage.Open(Controllers.AdjustController.UpdateTrackerLink(address));
    }
}

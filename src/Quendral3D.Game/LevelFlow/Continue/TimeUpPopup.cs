/*
 * Runs the offer to continue, from its opening to one of three ends: a video, gold, or giving up.
 * ArrangePopup sets up the buttons and, if the limits allow a video, starts a short window in
 * which the close button is hidden; when it ends, the two swap. Both ways to continue meet in
 * GoOn, which closes the popup and reports through the arguments' callback. Once the popup has
 * scaled up, a player short of gold also gets the free gold card. That card refreshes itself every
 * second while its allowance is used up.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The offer to go on with a lost level, for gold or, during a few seconds, for a video.</summary>
public sealed partial class TimeUpPopup : Popup<NoMovesPopupArgs>
{
    private const int GoldPrice = 100;
    private const int ExtraSecondsReward = 60;
    private const int FreeGoldReward = 10;
    private const int MinVideoSeconds = 5;
    // Kept: the video continue is on offer for only 3 s.
    private const float VideoWindowSeconds = 3;
    private const string Continue = "continue";

    /// <summary>
    /// Must be set before the popup closes, since OnDestroy reads it to decide whether the banner
    /// returns.
    /// </summary>
    private bool _isShopOpening;
    /// <summary>
    /// Raised by the video button's callback; it ends the window's countdown early.
    /// </summary>
    private bool _isVideoPressed;
    private Routine? _videoWindow;
    private Routine? _freeGoldRefresh;

    private static UserController User => Controllers.UserController;

    private static AdvertisementController Ads => Controllers.AdvertisementController;

    /// <summary>The back key must not skip this popup.</summary>
    // Kept: the back key does nothing here, not even close the warning.
    public override void OnCloseButtonClicked() { }

    protected override ClickSound BackKeySound => ClickSound.Quiet;

    protected override void OnCreate() => Subscribe(() => User.OnGoldUpdated += OnGoldUpdated, () => User.OnGoldUpdated -= OnGoldUpdated);

    protected override void ArrangePopup(NoMovesPopupArgs popupArgs)
    {
        ShowReason(popupArgs.FailType == FailTypes.TimeOver);
        if (GameplayUI.GoldPlace is { } place)
            _goldCounter.StandOver(place);

        bool useSkipIts = Controllers.SkipItsController.ShouldUseSkipIts(UseSkipItLocations.LevelEnd);
        _skipItsToggle.Setup(UseSkipItLocations.LevelEnd, OnSkipItsToggled);
        _videoButton.Setup("EndGame", "", useSkipIts, false, OnRetryRVWatched, () => _isVideoPressed = true);
        _freeGoldButton.Setup("EndGameFreeGold", "", useSkipIts, false, OnFreeGoldRVWatched, null);

        OfferVideo(ContinueVideoLimits.Allow(popupArgs.ConsecutiveFailAmountInLevel));
        // Without an offer no window is needed: the close button is already showing.
        if (_videoButton.Active)
            _videoWindow = Run(VideoWindow());
    }

    protected override void OnPopupScaleCompleted()
    {
        // Exactly 100 gold is enough, matching the test in OnRetryWithGoldClicked, so the card
        // stays hidden then.
        if (User.GetGold() >= GoldPrice)
            return;

        _bottomPanel.Active = true;
        Ads.HideBanner();
        ArrangeFreeGold();
    }

    protected override void OnPopupHideStarted()
    {
        // Stopped here so that the window cannot swap the buttons while the popup is leaving.
        _videoWindow?.Stop();
        _bottomPanel.Active = false;
    }

    protected override void OnDestroy()
    {
        if (!_isShopOpening)
            Ads.ShowBanner(BannerPlacement.EndLevel);
    }

    /// <summary>Giving up is possible only while the video is not on offer.</summary>
    private void OfferVideo(bool isOffered)
    {
        (_videoButton.Active, _dialog.CloseButton.Active) = (isOffered, !isOffered);
        ArrangeSkipItsToggle();
    }

    private IEnumerator<Wait> VideoWindow()
    {
        // The fill is the share of the window left: with 1.5 s of 3 s to go it is 0.5.
        for (double end = Time.Real + VideoWindowSeconds; Time.Real < end && !_isVideoPressed;)
        {
            _videoTimer.FillAmount = (float)(end - Time.Real) / VideoWindowSeconds;
            yield return Wait.NextFrame;
        }

        // A press may still be in progress when the countdown ends. Hiding the button waits until
        // it has been handled.
        while (_videoButton.IsHandlingClick)
            yield return Wait.NextFrame;
        OfferVideo(false);
    }

    /// <summary>
    /// The free gold button can be active inside a hidden card, so it is tested through the
    /// hierarchy. Call this after each change to either button.
    /// </summary>
    private void ArrangeSkipItsToggle() => _skipItsToggle.Active =
        Controllers.SkipItsController.GetShowSkipItsButton() && (_videoButton.Active || _freeGoldButton.ActiveInHierarchy);

    private void OnSkipItsToggled(bool useSkipIts)
    {
        _videoButton.SetUseSkipIts(useSkipIts);
        _freeGoldButton.SetUseSkipIts(useSkipIts);
    }

    private void ArrangeFreeGold()
    {
        // Asking for the time also renews the allowance on a new day.
        _freeGoldTimer.Text = Controllers.TimeController.GetPrettyTimeTextAlternate(Ads.GetRewardedVideoLimitRemainingTime(), true, false);
        bool isAvailable = User.GetRewardedVideoRemainingLimit() > 0;
        (_freeGoldButton.Active, _freeGoldTimer.Active) = (isAvailable, !isAvailable);
        ArrangeSkipItsToggle();

        // The routine calls this same method every second, so the IsRunning test is what keeps
        // each tick from starting another. It stops itself once the allowance is back.
        if (isAvailable)
            _freeGoldRefresh?.Stop();
        else if (_freeGoldRefresh is not { IsRunning: true })
            _freeGoldRefresh = Run(Ticker.EverySecond(ArrangeFreeGold));
    }

    private void OnFreeGoldRVWatched()
    {
        // An unearned video pays nothing and costs no allowance, but the card is redrawn in both
        // cases.
        if (_freeGoldButton.HasEarnedReward(MinVideoSeconds))
        {
            User.AddGold(FreeGoldReward, "none");
            Ads.DecreaseRewardedVideoLimit();
        }

        ArrangeFreeGold();
    }

    private void OnGoldUpdated(int gain)
    {
        // Only gains fly to the counter; a payment is shown by ShowBalance instead.
        if (gain > 0)
            _goldCounter.Collect(gain);
    }

    private void OnRetryRVWatched()
    {
        // A video that earned no reward ends the offer through the same callback as giving up.
        if (!_videoButton.HasEarnedReward(MinVideoSeconds))
        {
            Args.OnRewardedNotWatched?.Invoke();
            return;
        }

        // Only an earned continue counts towards the daily limit.
        ContinueVideoLimits.CountOne();
        GoOn();
    }

    private void OnRetryWithGoldClicked()
    {
        // With 99 gold the store opens in place of this popup and nothing is charged; with 100 the
        // payment goes through.
        if (User.GetGold() < GoldPrice)
        {
            _isShopOpening = true;
            var shop = new StorePopupArgs(ShowStoreLocations.EndGame, this);
            ClosePopup(closeDark: false, () => Controllers.PopupController.ShowStorePopup(shop));
            return;
        }

        User.ConsumeGold(GoldPrice, Continue, Continue, Continue, Continue);
        _goldCounter.ShowBalance();
        GoOn();
    }

    private void GoOn()
    {
        Controllers.StreakEventController.ContinueUsed();
        ClosePopup();
        Args.OnRewardedWatched?.Invoke(ExtraSecondsReward, null);
    }

    private void OnGiveUpButtonClicked()
    {
        // The first press only opens the warning. Each later press asks for its next page, and the
        // level is given up when ShowNextPage returns false.
        if (!Warning.Active)
        {
            Warning.Show(LossStakes.Current(Args.EarnedMatchScore), costsLife: false);
        }
        else if (!Warning.ShowNextPage())
        {
            Controllers.StreakEventController.LevelFailed();
            Args.OnRewardedNotWatched?.Invoke();
        }
    }
}

/*
 * Runs the small gold shop: which rows a visit shows, and the video that pays gold. ArrangePopup
 * picks the rows and resizes the dialog; OnStart subscribes to the ad events and starts a loop
 * that keeps the watch button in step with the ad's loading. A click clears _rewardedWatched, the
 * reward event sets it, and the close event reads it to decide on the gold. Purchases, the counter
 * and closing are left to ShopPopup.
 */
namespace Quendral3D.Game.Store;

/// <summary>A small shop of gold alone.</summary>
public sealed partial class StorePopup : ShopPopup
{
    private const int VideoGold = 25;
    private const int MinWatchSeconds = 5;
    private const float WaitingAlpha = 160 / 255f;

    private bool _rewardedWatched;

    protected override void ArrangePopup(StorePopupArgs popupArgs)
    {
        // A shop opened from a continue offer gives no free gold, whatever its location.
        _freeGoldRow.Active = popupArgs.TimeUpPopup is null && Storefront.OffersFreeGoldAt(popupArgs.ShowStoreLocation);
        // Follows the free gold row, and also stays hidden for a player who already subscribes.
        _subscriptionRow.Active = _freeGoldRow.Active && !Controllers.SubscriptionController.CheckSubscriptionActiveFromType();
        ArrangeSize();
    }

    protected override void OnStart()
    {
        Subscribe(
            () => Controllers.AdvertisementController.OnRewardedAdRewarded += OnRewardedAdRewarded,
            () => Controllers.AdvertisementController.OnRewardedAdRewarded -= OnRewardedAdRewarded);
        Subscribe(
            () => Controllers.AdvertisementController.OnRewardedAdClosed += OnRewardedAdClosed,
            () => Controllers.AdvertisementController.OnRewardedAdClosed -= OnRewardedAdClosed);
        _freeGoldRow.InitializeFreeGoldUI();
        Run(CheckRewardedVideo());
    }

    /// <summary>
    /// Asks once a second for as long as the popup runs it, so the button wakes within about a
    /// second of a video being loaded and falls back to the spinner when none is.
    /// </summary>
    private IEnumerator<Wait> CheckRewardedVideo()
    {
        while (true)
        {
            bool isLoaded = Controllers.AdvertisementController.IsRewardedVideoLoaded();
            (_watchButton.Interactable, _watchButton.Alpha, _spinner.Active) = (isLoaded, isLoaded ? 1 : WaitingAlpha, !isLoaded);
            (_watchButton.Icon, _watchButton.Label.Active) = (isLoaded ? "icons/video" : null, isLoaded);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// The button goes dead at once against a second click; the next round of CheckRewardedVideo
    /// sets it again.
    /// </summary>
    private void OnWatchRewardedClicked()
    {
        (_watchButton.Interactable, _rewardedWatched) = (false, false);
        if (Controllers.AdvertisementController.IsRewardedVideoLoaded())
            Controllers.AdvertisementController.ShowRewardedVideo($"{Args.ShowStoreLocation}");
    }

    private void OnRewardedAdRewarded() => _rewardedWatched = true;

    private void OnRewardedAdClosed()
    {
        // Either the reward event or 5 seconds since the video opened is enough. Closing after 3
        // seconds without the event pays nothing; closing after 5 pays 25 gold.
        int watchedSeconds = Controllers.TimeController.GetServerUTCTimestamp() - Controllers.AdvertisementController.LastRewardedOpenTime;
        if (_rewardedWatched || watchedSeconds >= MinWatchSeconds)
            Controllers.UserController.AddGold(VideoGold, "none");
    }
}

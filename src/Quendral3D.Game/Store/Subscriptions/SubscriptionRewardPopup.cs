/*
 * Shows the day's gift and takes a claim through connection check, sync and backend request, in
 * that order. The gift is granted by Args.OnClaim only after the backend's yes. A failed sync or a
 * refusal closes the popup without granting anything.
 */
namespace Quendral3D.Game.Store;

/// <summary>A subscriber's daily gift, which is granted only when the backend agrees.</summary>
public sealed partial class SubscriptionRewardPopup : Popup<SubscriptionRewardPopupArgs>
{
    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(SubscriptionRewardPopup));

    public override void OnCloseButtonClicked()
    {
        // Hidden while the gift is unclaimed, which also makes the back key do nothing then.
        if (!_dialog.CloseButton.Active)
            return;

        Close();
    }

    // The back key stands for the close button, so it clicks only while that is shown.
    protected override ClickSound BackKeySound => _dialog.CloseButton.Active ? ClickSound.Click : ClickSound.Quiet;

    protected override void ArrangePopup(SubscriptionRewardPopupArgs popupArgs)
    {
        var (minutes, gold) = popupArgs.SubscriptionReward;
        List<(Sprite, string)> goods = [(RewardIcons.NoAds, "No Ads"), .. RewardRow.Describe(new ItemRewards(0, minutes, null, 0))];
        // A gift without gold shows no gold entry, rather than "+0".
        if (gold > 0)
            goods.Add((RewardIcons.Gold, $"+{gold}"));
        _rewards.Show(goods);
        _rewards.Reveal();

        // An open day offers only "claim"; a settled one offers only the close button, under a
        // disabled "claimed".
        bool isOpen = Controllers.SubscriptionController.IsDailyRewardOpen();
        (_dialog.CloseButton.Active, _claimButton.Available, _claimButton.Text) = (!isOpen, isOpen, isOpen ? "claim" : "claimed");
    }

    private void OnClaimRewardButtonClicked()
    {
        (_preloader.Active, Interactable) = (true, false);
        // The preloader is already up here, so a second click cannot start another claim during
        // the sync.
        if (Controllers.NetworkController.IsNetworkConnected())
            Add(new SyncWait()).Start(OnSynced);
        else
            ClosePopup(false, StoreNotices.ShowNoInternet);
    }

    private void OnSynced(bool isSynced)
    {
        if (isSynced)
            Claim();
        else
            Close();
    }

    private void Claim()
    {
        Controllers.SubscriptionController.ClaimSubscriptionRewardsOnServer(isClaimedOnServer =>
        {
            _logController.Log($"OnSubscriptionRewardsClaimedOnServer isClaimedOnServer -> {isClaimedOnServer}");
            // OnClaim must precede Close: it marks the gift as claimed, and the close callback
            // reads that mark.
            if (isClaimedOnServer)
                Args.OnClaim?.Invoke();
            Close();
        });
    }

    private void Close()
    {
        _preloader.Active = false;
        ClosePopup();
    }
}

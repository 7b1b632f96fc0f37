/*
 * Fills its panels in ArrangePopup, picks the first tab, and then mostly handles the ways out. The
 * close button shuts an open pop-out first and the popup only when none is open. The bundle offer
 * and the shop replace this popup and come back to it through Reopen, while the Buy button leaves
 * it for good.
 */
namespace Quendral3D.Game.Events;

/// <summary>The seasonal event in full: its booster, the bought multiplier, the reward ladder and the leaderboard.</summary>
public sealed partial class SeasonalEventMainPopup : Popup
{
    private const int RewardsTab = 0, LeaderboardTab = 1;

    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    private static PopupController Popups => Controllers.PopupController;

    public void ShowIapPromo() => _promotion.Open();

    public void ShowStickerPopup() => _stickerPopOut.Open();

    public override void OnCloseButtonClicked()
    {
        if (Array.Find([_promotion, _stickerPopOut], pane => pane.Active) is { } open)
            open.Close();
        else
            ClosePopup();
    }

    protected override void ArrangePopup(PopupArgs popupArgs)
    {
        _progressPanel.Init();
        _rewardsPanel.Init();
        _leaderboardPanel.Init();
        ShowTab(Seasonal.IsGrandPrizeClaimed() ? LeaderboardTab : RewardsTab);
    }

    private void ShowTab(int tab) =>
        (_tabs.Selected, _rewardsPanel.Active, _leaderboardPanel.Active) = (tab, tab == RewardsTab, tab != RewardsTab);

    private void OnTabSelected(int tab)
    {
        ShowTab(tab);
    }

    private void OnBuyButtonClicked()
    {
        // Appends the offer to the caller's close callback, so the caller's runs first. Adding to
        // a null delegate simply gives the new one.
        ClosePopup(closeDark: false, PropertyArgs.OnPopupClose + (() => Seasonal.TryShowIAPMultiplierPopup(forceShow: true)));
    }

    private void OnCheckItOutButtonClicked()
    {
        ClosePopup(closeDark: false, () => Popups.ShowSeasonalEventIAPOfferPopup(new PopupArgs(onPopupClose: Reopen)));
    }

    private void VisitShop() =>
        ClosePopup(closeDark: false, () => Popups.ShowStorePopup(new StorePopupArgs(ShowStoreLocations.MainMenu, onPopupClose: Reopen)));

    /// <summary>
    /// The event may end while the other popup is open, hence the check. The caller's close
    /// callback is handed on, so it survives the detour.
    /// </summary>
    private void Reopen()
    {
        if (Seasonal.IsEventActive())
            Popups.ShowSeasonalEventMainPopup(new PopupArgs(onPopupClose: PropertyArgs.OnPopupClose));
    }
}

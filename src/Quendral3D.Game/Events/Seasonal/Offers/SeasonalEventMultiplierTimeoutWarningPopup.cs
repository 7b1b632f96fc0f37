/*
 * Lets the player win back a lost bonus multiplier by paying gold for booster time, or give it up.
 * Without enough gold, the shop opens and its closing shows this warning again with the same
 * arguments.
 */
namespace Quendral3D.Game.Events;

/// <summary>Offers to buy more booster time and so keep the bonus multiplier that ran out with the booster.</summary>
public sealed partial class SeasonalEventMultiplierTimeoutWarningPopup : Popup<BoosterMultiplierTimeoutPopupArgs>
{
    private readonly Label _boostAmountText;
    private readonly GameButton _addTimeButton;

    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    public override void OnCloseButtonClicked()
    {
        // Clears the current and the previous index, so HasLostBonusMultiplier turns false and the
        // warning is not raised again.
        Seasonal.SetCurrentBonusBoosterIndex(-1);
        ClosePopup();
    }

    protected override void ArrangePopup(BoosterMultiplierTimeoutPopupArgs popupArgs)
    {
        int seconds = Seasonal.GetBoosterDuration();
        // Hours are used only above one full hour; 1800 seconds is written in minutes.
        string time =
            Controllers.TimeController.GetPrettyTimeText(seconds, withSec: false, withHours: seconds > TimeController.SecondsPerHour);
        _boostAmountText.Text = MultiplierText.Large(Seasonal.GetBonusBoosterMultiplierAtIndex(popupArgs.BoosterBonusIndex));
        _addTimeButton.Text = $"{Seasonal.GetBoosterCoinCost()}   Add {time}";
    }

    private void OnAddTimeButtonClicked()
    {
        if (!Seasonal.TryPayForBooster())
        {
            var shop = new StorePopupArgs(
                ShowStoreLocations.MainMenu, onPopupClose: () => Controllers.PopupController.ShowSeasonalEventMultiplierTimeoutWarningPopup(
                    Args));
            ClosePopup(closeDark: false, () => Controllers.PopupController.ShowStorePopup(shop));
            return;
        }

        // Time comes before the bonus, because IsRVBoosterActive drops the bonus index of a
        // booster that is not running.
        Seasonal.ActivateRVBooster();
        Seasonal.SetCurrentBonusBoosterIndex(Args.BoosterBonusIndex);
        ClosePopup();
    }
}

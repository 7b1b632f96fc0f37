namespace Quendral3D.Game.Events;

/// <summary>Offers to buy more booster time and so keep the bonus multiplier that ran out with the booster.</summary>
public sealed class SeasonalEventMultiplierTimeoutWarningPopup : Popup<BoosterMultiplierTimeoutPopupArgs>
{
    private readonly Label _boostAmountText;
    private readonly GameButton _addTimeButton;

    public SeasonalEventMultiplierTimeoutWarningPopup()
    {
        var skin = new SEUIStyleController();
        Node[] parts =
        [
            skin.NewMultiplierEmblem(0, 450, 680, out _boostAmountText),
            new Picture("icons/clock") { Box = (-330, 240, 280, 280), Rotation = 14 },
            new BodyText("Your booster has run out! Add time now to keep your bonus multiplier.") { Box = (0, -130, 1420, 400) },
            _addTimeButton = new GameButton(icon: RewardIcons.Gold) { Box = (0, -510, 1200, 280), OnClick = OnAddTimeButtonClicked },
            new GameButton("Let Expire", Palette.Grey) { Box = (0, -800, 680, 190), OnClick = OnCloseButtonClicked },
        ];
        Interior = [skin.NewDialog(height: 2100, onClose: null, "Time's Up!").With(parts), skin];
    }

    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    public override void OnCloseButtonClicked()
    {
        Seasonal.SetCurrentBonusBoosterIndex(-1);
        ClosePopup();
    }

    protected override void ArrangePopup(BoosterMultiplierTimeoutPopupArgs popupArgs)
    {
        int seconds = Seasonal.GetBoosterDuration();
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

        Seasonal.ActivateRVBooster();
        Seasonal.SetCurrentBonusBoosterIndex(Args.BoosterBonusIndex);
        ClosePopup();
    }
}

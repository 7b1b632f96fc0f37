/*
 * Switches between two states on IsIAPMultiplierPurchased: a pill with the time left while the
 * multiplier runs, and the Buy button in the same place otherwise. Refresh runs on enabling, on a
 * purchase and on each timer update, which is also how the button comes back when the time is up.
 * The purchase itself is left to the callback given to the constructor.
 */
namespace Quendral3D.Game.Events;

/// <summary>The bought multiplier in the main popup: its time left while it runs, and a button to buy it otherwise.</summary>
public sealed class SeasonalEventIAPPanel : Card
{
    private readonly Lettering _multiplierText = new("", TextSize.Heading) { Box = (115, 0, 240, 170) };
    private readonly Pill _timeLeft = new(null) { Box = (0, -150, 410, 120) };
    private readonly GameButton _buyButton;

    public SeasonalEventIAPPanel(UIStyleController skin, Action onBuyButtonClicked) : base(Palette.Yellow)
    {
        Size = new Vector2(480, 560);
        Children =
        [
            new Picture("rewards/gift-purple") { Box = (0, 48, 205, 205) },
            skin.Swap(SkinParts.Heading, new Lettering("Bundle", 84) { Box = (0, 205, 420, 120) }),
            skin.Swap(SkinParts.Heading, _multiplierText),
            _timeLeft,
            _buyButton = new GameButton("Buy") { Name = "BuyMultiplier", Box = (0, -150, 400, 180), OnClick = onBuyButtonClicked },
        ];
    }

    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    protected override void OnEnable()
    {
        SubscribeUntilDisabled(() => Seasonal.OnMatchMultiplierPurchased += Refresh, () => Seasonal.OnMatchMultiplierPurchased -= Refresh);
        SubscribeUntilDisabled(() => Seasonal.OnUpdateTimers += OnTick, () => Seasonal.OnUpdateTimers -= OnTick);
        Refresh();
    }

    /// <summary>
    /// The event's own seconds are ignored, because the pill counts down the multiplier's time.
    /// </summary>
    private void OnTick(int secondsLeftInEvent) => Refresh();

    private void Refresh()
    {
        bool isRunning = Seasonal.IsIAPMultiplierPurchased();
        (_buyButton.Active, _timeLeft.Active) = (!isRunning, isRunning);
        _multiplierText.Text = MultiplierText.Plain(Seasonal.GetIAPMultiplier());
        // A multiplier of 1 would change no score, so its figure stays hidden even while the time
        // runs.
        _multiplierText.Active = isRunning && Seasonal.GetIAPMultiplier() > 1;
        _timeLeft.Text = SeasonalEventTimer.Format(Seasonal.GetRemainingTimestampToIAPMultiplierFinish());
    }
}

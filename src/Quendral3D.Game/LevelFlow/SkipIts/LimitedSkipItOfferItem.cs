/*
 * Offers a limited number of skip-its for gold, or for a video when the configured cost is zero or
 * less. Redraw derives the whole appearance from the controller's current limit, stock, cost and
 * time, once on enabling and then every second. Both ways of paying end in TakeOffer, which
 * records the purchase, announces it and redraws.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The few skip-its that can be had for gold or a video each period, or the wait until they are back in stock.</summary>
public sealed class LimitedSkipItOfferItem : SkipItOfferItem
{
    private const string Sink = "limited_skip_its";

    private readonly GameButton _buyButton = new(color: Palette.Orange, icon: "icons/gold") { Box = ButtonBox };
    private readonly RVButton _videoButton = new("Free") { Box = ButtonBox };
    private readonly Badge _limitBadge = new(color: Palette.Pink) { Anchor = Anchor.Top, Box = (0, -10, 0, 96) };
    private readonly Pill _replenishTimer = new("icons/clock") { Box = (14, -225, 340, 100) };
    private readonly Element _outOfStock;

    public LimitedSkipItOfferItem() : base("icons/skip-it")
    {
        _buyButton.OnClick = OnBuyButtonClicked;
        _outOfStock = new Element { Children = [new BodyText("Out of stock", TextSize.Small) { Box = (0, -80, 400, 90) }, _replenishTimer] };
        Children = [_buyButton, _videoButton, _limitBadge, _outOfStock];
    }

    private static SkipItsController SkipIts => Controllers.SkipItsController;

    private static int Cost => SkipIts.GetSkipItsConfig().limitedOfferCoinCost;

    /// <summary>
    /// The video button receives TakeOffer directly, so this path takes no gold.
    /// </summary>
    protected override void OnCreate() => _videoButton.Setup("StoreFreeSkipIts", "", false, false, TakeOffer, null);

    protected override void OnEnable()
    {
        Redraw();
        // Repeats the drawing so that the wait counts down and the offer returns while the item
        // stays on screen.
        Run(Ticker.EverySecond(Redraw));
    }

    private void Redraw()
    {
        // The refresh comes before the counts are read, so that a period that has just ended shows
        // its new stock in this same drawing.
        SkipIts.ResetSkipItRefresh();
        bool isLimited = SkipIts.GetLimitedSkipItOfferLimit() > 0;
        // A limit of 0 or less means no limit: the offer stays in stock and has no badge. With a
        // limit of 3, 1 remaining shows "Limited 1", and 0 remaining hides both buttons and shows
        // the wait.
        bool isInStock = !isLimited || SkipIts.GetLimitedSkipItOffersRemaining() > 0;

        (AmountText.Active, AmountText.Text) = (isInStock, $"{SkipIts.GetSkipItsConfig().limitedOfferSkipItsAmount}");
        (_limitBadge.Active, _limitBadge.Text) = (isInStock && isLimited, $"Limited {SkipIts.GetLimitedSkipItOffersRemaining()}");
        (_buyButton.Active, _buyButton.Text) = (isInStock && Cost > 0, $"{Cost}");
        // The opposite of the cost test for the gold button, so exactly one of the two buttons
        // shows while in stock.
        _videoButton.Active = isInStock && Cost <= 0;
        _outOfStock.Active = Picture.Greyed = !isInStock;
        _replenishTimer.Text = Controllers.TimeController.GetPrettyTimeText(SkipIts.GetRemainingTimeStampToNextRvSkipIt(), false, false);
    }

    private void OnBuyButtonClicked()
    {
        // Too little gold leads to the free-gold section of the store, and nothing is spent or
        // recorded.
        if (Controllers.UserController.GetGold() < Cost)
        {
            Controllers.EventSystemController.SendEvent(new ShowStoreMenuPageSectionEvent(ShowStoreMenuPageSectionEvent.Section.FreeGold));
            return;
        }

        Controllers.UserController.ConsumeGold(Cost, Sink, Sink, Sink, Sink);
        TakeOffer();
    }

    private void TakeOffer()
    {
        // Recorded before the event and the redraw, so that the redraw shows the stock left after
        // this purchase.
        Controllers.UserController.PurchasedLimitedSkipItsOffer();
        Controllers.EventSystemController.SendEvent(new SkipItsUpdatedEvent());
        Redraw();
    }
}

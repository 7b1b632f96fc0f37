/*
 * Plays through the shop's offers: the chain of in-app and incremental offers, the weekend flash
 * sale and the subscription with its daily gift. Each test starts from a quiet menu, and most
 * relaunch first, because the offer bars are absent on the first launch. Purchases go through the
 * purchase sheet, which the test has to answer, and results are read both from the controllers and
 * from the texts on screen. The gift tests also drop replies of the backend to see who decides
 * about a payment.
 */
namespace Quendral3D.Tests;

/// <summary>A player buys, cancels and outwaits offers.</summary>
public sealed class OfferJourneys : IDisposable
{
    private readonly GameDriver _game = GameDriver.InQuietMenu();

    private static UserController User => Controllers.UserController;

    private static string? Notice => Controllers.InformationTextController.ShownText;

    private static int Hints => Controllers.PowerUpController.GetStock(PowerUpTypes.Hint);

    /// <summary>
    /// Turns the remaining seconds into minutes, so a fresh hour reads as 60 or slightly less.
    /// </summary>
    private static double InfiniteMinutes => Controllers.LifeController.CalculateTimestampToEndInfiniteLife() / 60.0;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FromTheSecondLaunchEachBoughtOfferLeadsToTheNext()
    {
        Assert.Empty(_game.Shown<OfferBar>());
        Relaunch();
        _game.Click<InAppOfferBarUI>();
        BuyIn<InAppOfferPopup>("$2.99");
        Assert.Equal((500, true), (User.GetGold(), User.IsAdsRemoved()));
        // Restoring must not pay the offer's gold a second time: the balance stays at 500, and the
        // counter shows the same once it has had time to settle.
        Controllers.PurchaseController.RestorePurchases(null);
        _game.Pass(1.5);
        Assert.Equal((500, "500"), (User.GetGold(), _game.Menu.GoldBarUI.Text));

        _game.Click<IncrementalOfferBarUI>();
        BuyIn<IncrementalOfferPopup>("$0.99");
        // The first incremental offer adds 100 gold to the 500, one hint to the starting 3 and an
        // hour of infinite life. The range below allows 12 seconds for the time the purchase
        // takes.
        Assert.Equal((600, 4), (User.GetGold(), Hints));
        Assert.InRange(InfiniteMinutes, 59.8, 60);
        Assert.Empty(_game.Shown<OfferBar>());

        // No offer bar is left after the purchase, so the bar is switched on by hand to reach the
        // next offer, which holds 250 gold and two hours.
        _game.Menu.MainMenuPage.IncrementalOfferBarUI.SetIncrementalOfferBarStatus(true);
        _game.Click<IncrementalOfferBarUI>();
        Assert.Equal(["250", "2h", "x2", "x2", "x2", "x2"], Amounts(_game.WaitFor<IncrementalOfferPopup>()));

        // With the in-app offer bought, its bar leads to the store, where the starter offer is the
        // only active row with a running timer.
        _game.DismissPopups().ReopenMenu().DismissPopups().Click<InAppOfferBarUI>();
        _game.WaitForText("Starter Offer");
        Assert.Equal(
            ["StarterOffer"],
            _game.Menu.StoreMenuPage.FindAll<BundleRow>().Where(row => row.Active && row.Timer.Active).Select(row => row.Name));
    }

    [Fact]
    public void ACancelledOfferFreesTheCountersAndAnExpiredOneClosesItself()
    {
        Relaunch();
        _game.Click<IncrementalOfferBarUI>();
        _game.Click("$0.99");
        // The counters stand still while the purchase sheet is open. Cancelling must release them,
        // which the life bar proves by falling to 4 within about a second.
        Assert.True(_game.Menu.GoldBarUI.IsFrozen);
        _game.AnswerPurchaseSheet(buy: false);
        Assert.Equal(("Please try again later!", false), (Notice, _game.Menu.GoldBarUI.IsFrozen));
        Controllers.LifeController.LooseLife(1);
        _game.WaitUntil(() => _game.Menu.LifeBarUI.AmountText == "4", limitSeconds: 1.1);
        _game.PressEscape();

        _game.Click<InAppOfferBarUI>();
        var offer = _game.WaitFor<InAppOfferPopup>();
        // The popup stays open while 48 hours go by, so it has to notice the expiry by itself.
        _game.StepAway(TimeSpan.FromHours(48));
        _game.WaitUntil(() => offer.IsDestroyed, limitSeconds: 2);
        Assert.Empty(_game.Shown<InAppOfferBarUI>());
    }

    [Fact]
    public void AnExpiredOfferClosesEvenWhenItsBarIsNotOnScreen()
    {
        Relaunch();
        var bar = _game.Menu.MainMenuPage.InAppOfferBarUI;
        // With the bar hidden, the popup cannot rely on the bar to tell it that the offer has
        // ended.
        bar.SetInAppOfferBarStatus(false);
        Controllers.InAppOfferController.ShowInAppOfferPopupAutomatic();
        var offer = _game.WaitFor<InAppOfferPopup>();
        _game.StepAway(TimeSpan.FromHours(48));
        _game.WaitUntil(() => offer.IsDestroyed, limitSeconds: 2);

        // Asking an expired offer's bar to appear must leave it inactive.
        bar.SetInAppOfferBarStatus(true);
        Assert.False(bar.Active);
    }

    [Fact]
    public void PlainRemoveAdsEndsTheOfferWithoutPlayingGold()
    {
        Relaunch();
        _game.Buy(ProductTypes.RemoveAds);
        // Gives a gold text time to appear, so that its absence below proves something.
        _game.Pass(0.3);
        Assert.DoesNotContain("+200", _game.Texts);
        Assert.Empty(_game.Shown<InAppOfferBarUI>());
    }

    [Fact]
    public void TheWeekendsFlashSaleSellsTwiceAndStaysGone()
    {
        // The difference between the target and the current clock moves the game to Saturday. The
        // driver is called directly because the local Relaunch would dismiss the popup this test
        // waits for.
        _game.Relaunch(GameDriver.Saturday - _game.Clock.GetUtcNow());
        _game.WaitForStore();
        var popup = _game.WaitFor<FlashSalePopup>();
        // The screen may show other texts too; only these have to be among them.
        Assert.Superset(new HashSet<string> { "$9.99", "300%", "Purchase Limit: 2" }, _game.Texts.ToHashSet());
        _game.PressEscape();
        BuyIn<FlashSalePopup>("$9.99");

        var tile = _game.DismissPopups().OpenPage<StoreMenuPage>().Find<FlashSaleStoreOfferUI>()!;
        Assert.Superset(new HashSet<string> { "$29.99", "Purchase\n Limit: 1" }, _game.Texts.ToHashSet());
        _game.Click(tile.BuyButton);
        _game.AnswerPurchaseSheet();
        // Totals of both purchases: 300 + 2000 gold, 3 + 20 hints and, below, 96 hours of infinite
        // life. The tile disappears because the limit of 2 is used up.
        Assert.Equal((2300, 23, false, true), (User.GetGold(), Hints, tile.Active, popup.IsDestroyed));
        Assert.InRange(InfiniteMinutes, 96 * 60 - 1, 96 * 60);

        Relaunch();
        Assert.False(_game.Menu.StoreMenuPage.Find<FlashSaleStoreOfferUI>()!.Active);
    }

    [Fact]
    public void TheFlashSaleTileSurvivesARefusalAndBeingHidden()
    {
        Relaunch(GameDriver.Saturday - _game.Clock.GetUtcNow());
        var tile = _game.OpenPage<StoreMenuPage>().Find<FlashSaleStoreOfferUI>()!;
        // This purchase still waits for its sheet, so the tile's own purchase is refused at once.
        // The button has to stay usable afterwards.
        Controllers.PurchaseController.BuyProduct(ProductTypes.Gold150);
        tile.BuyButton.OnClick!();
        Assert.Equal(("Please try again later!", true), (Notice, tile.BuyButton.Interactable));
        _game.AnswerPurchaseSheet(buy: false);

        // Hiding and showing the tile must not stop its countdown, so the text has to differ after
        // two seconds.
        tile.Hide();
        tile.Show();
        string before = tile.Timer.Text;
        _game.Pass(2);
        Assert.NotEqual(before, tile.Timer.Text);
    }

    [Fact]
    public void SubscribingFailsPolitelyAndTheOfferStaysUsable()
    {
        _game.WaitForStore().Click<SubscriptionBarUI>();
        var popup = _game.WaitFor<SubscriptionAdvancedOfferPopup>();
        var fade = popup.Find<ScrollFade>()!;
        _game.Pass(0.5);
        // The fade is opaque while there is more text below, and gone once the view is scrolled to
        // its end.
        Assert.Equal(1, fade.Alpha, 0.01);
        var terms = popup.Find<ScrollView>()!;
        _game.Wheel(terms, -40);
        _game.Pass(1);
        Assert.Equal(terms.MaxOffset, terms.Offset, 0.01);
        Assert.Equal(0, fade.Alpha, 0.01);
        _game.Click("Try for Free");
        Assert.Equal("Product unavailable, try again later.", Notice);
        _game.Click("Subscription Terms");
        Assert.Contains("200 gold", BackendClient.Send(new HttpCall(HttpMethod.Get, Outside.Browser.LastOpened!)).Body);
        _game.PressEscape();
        // Opening the popup again shows that the failed attempt left the offer usable.
        _game.Click<SubscriptionBarUI>();
        _game.WaitFor<SubscriptionAdvancedOfferPopup>();
    }

    [Fact]
    public void ASubscribersGiftIsPaidOnlyWhenTheBackendAgrees()
    {
        var rewards = Controllers.RewardController;
        // Makes the player a subscriber without going through the store. The sync that follows
        // lets the backend know before a gift is claimed.
        rewards.ClaimPurchaseReward(rewards.CalculatePurchaseReward(ProductTypes.SubscriptionPackMonthly1));
        _game.Sync();
        User.AddGold(1, "none");
        // The claim reaches the backend but its answer is lost, so the game must not pay yet and
        // stays at 300 + 1 gold. The second claim gets an answer and pays 200, which makes 501.
        _game.Network.DropNextReply(StoreEndpoints.ClaimSubscriptionRewards.Path);
        ClaimGift();
        Assert.Equal(301, User.GetGold());
        ClaimGift();
        _game.Pass(1.5);
        Assert.Equal((501, "501"), (User.GetGold(), _game.Menu.GoldBarUI.Text));
        _game.Click<SubscriptionBarUI>();
        _game.WaitForText("claimed");
        _game.PressEscape();

        _game.Sync();
        // Makes the game forget its claim, so that only the backend can tell that today's gift is
        // gone. The gold must stay at 501.
        User.SetSubscriptionRewardsClaimTimestamp(0);
        ClaimGift();
        Assert.Equal(501, User.GetGold());

        void ClaimGift()
        {
            _game.Click<SubscriptionBarUI>();
            _game.Click("claim");
            _game.WaitForNoPopup();
        }
    }

    [Fact]
    public void ASubscribersGiftLeftUnansweredTheDayBeforeIsPaidAndLeavesTodaysOpen()
    {
        var rewards = Controllers.RewardController;
        rewards.ClaimPurchaseReward(rewards.CalculatePurchaseReward(ProductTypes.SubscriptionPackMonthly1));
        _game.Sync();
        int gold = User.GetGold();
        _game.Network.DropNextReply(StoreEndpoints.ClaimSubscriptionRewards.Path);
        _game.Click<SubscriptionBarUI>();
        _game.Click("claim");
        _game.WaitForNoPopup();
        Assert.Equal(gold, User.GetGold());

        Relaunch(TimeSpan.FromDays(1));
        // One claim settles the gift whose answer was lost yesterday and the other takes today's,
        // so two times 200 gold arrive.
        for (int claim = 0; claim < 2; claim++)
        {
            _game.DismissPopups();
            _game.Click<SubscriptionBarUI>();
            _game.Click("claim");
            _game.WaitForNoPopup();
        }

        Assert.Equal(gold + 400, User.GetGold());
    }

    [Fact]
    public void ASubscribersGiftThatTheBackendAlreadyCountsForTodayIsToldAndNotPaid()
    {
        var rewards = Controllers.RewardController;
        rewards.ClaimPurchaseReward(rewards.CalculatePurchaseReward(ProductTypes.SubscriptionPackMonthly1));
        _game.Sync();
        int gold = User.GetGold();
        string path = StoreEndpoints.ClaimSubscriptionRewards.Path;
        _game.Network.DropNextReply(path);
        _game.Click<SubscriptionBarUI>();
        _game.Click("claim");
        _game.WaitForNoPopup();

        // As a game that kept no ticket for the lost answer.
        Prefs.Delete($"Ticket{path}");
        _game.Click<SubscriptionBarUI>();
        _game.Click("claim");
        _game.WaitForNoPopup();
        // Without the ticket the backend sees a second claim on the same day, so the player gets
        // the message and no gold.
        Assert.Equal(
            (gold, "You already claimed this reward!"), (User.GetGold(), Controllers.InformationTextController.ShownText));
    }

    private static IEnumerable<string> Amounts(Node view) => view.FindAll<RewardTile>().Select(tile => tile.Amount);

    /// <summary>
    /// With the default of zero no extra time passes between the two sessions. Popups that greet
    /// the player are dismissed, so tests can click the menu straight away.
    /// </summary>
    private void Relaunch(TimeSpan away = default)
    {
        _game.Relaunch(away);
        _game.WaitForStore().DismissPopups();
    }

    /// <summary>
    /// Holds on to the popup before paying, because the check afterwards is that this very popup
    /// closes within a second.
    /// </summary>
    private void BuyIn<T>(string price) where T : Popup
    {
        var popup = _game.WaitFor<T>();
        _game.Click(price);
        _game.AnswerPurchaseSheet();
        _game.WaitUntil(() => popup.IsDestroyed, limitSeconds: 1);
    }
}

/*
 * Plays purchases and gold claims in the running game and checks that the balance, the gold
 * counter, the notices and the backend agree afterwards. Gold is sold on the menu's own store page
 * and on the page opened by clicking the gold bar; some tests call the purchase controller
 * directly. A purchase waits at a sheet until the test buys or cancels. The balance then changes
 * at once, while the gold bar may stay frozen until the coins arrive, so tests read the two
 * separately. Each test gets its own game, starting with 300 gold.
 */
namespace Quendral3D.Tests;

/// <summary>A player buys and claims gold in the shop.</summary>
public sealed class ShopJourneys : IDisposable
{
    /// <summary>
    /// Waits for the store here, so that a test can press a price as its first step.
    /// </summary>
    private readonly GameDriver _game = GameDriver.InQuietMenu().WaitForStore();

    private static UserController User => Controllers.UserController;

    private static string? Notice => Controllers.InformationTextController.ShownText;

    private GoldBarUI GoldBar => _game.Menu.GoldBarUI;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACancelledPackChangesNothingAndABoughtOneReachesTheCounterAnalyticsAndTheBackend()
    {
        var shop = _game.OpenPage<StoreMenuPage>();
        Assert.Equal("$4.99", _game.PressPrice(shop, ProductTypes.Gold500).Text);
        Assert.True(shop.IsScrollRestricted());
        _game.AnswerPurchaseSheet(buy: false);
        Assert.Equal(("Purchase cancelled by user.", 300, false, false), (Notice, User.GetGold(), User.GetIsPayer(), GoldBar.IsFrozen));

        _game.PressPrice(shop, ProductTypes.Gold500);
        _game.AnswerPurchaseSheet();
        // The gold is owned as soon as the sheet is answered, yet the counter still reads 300. It
        // catches up when the bar unfreezes, which must happen within 2 seconds.
        Assert.Equal((800, "300"), (User.GetGold(), GoldBar.Text));
        _game.WaitUntil(() => !GoldBar.IsFrozen, limitSeconds: 2);
        Assert.Equal(("800", 800), (GoldBar.Text, _game.WaitForSync().BackendPlayer.data.gold));
        // Analytics gets the price in cents, so $4.99 is written as 499.
        Assert.Contains("\"total_iap\",\"value\":\"499\"", DataFolder.ReadText(FileAnalytics.FileName));

        _game.Click(GoldBar);
        _game.PressPrice(_game.WaitFor<StorePage>(), ProductTypes.Gold150);
        _game.AnswerPurchaseSheet();
        // Both packs must be reported, in the order of purchase, though they were bought on
        // different pages.
        Assert.Equal(
            ["Gold500", "Gold150"],
            _game.WaitForAds().PublisherEvents("purchase_store_location").Select(sent => (string?)sent["additional_data"]!["productType"]));
    }

    [Fact]
    public void FreeGoldCountsDownAcrossARestartAndComesBackByItself()
    {
        var row = OpenAt<FreeGoldRow>();
        Assert.Equal(2, _game.Shown<FreeGoldMarker>().Count);
        // The first claim loses its reply, so the row must offer "Free" again instead of staying
        // stuck. The second click then pays 20 gold, taking 300 to 320.
        _game.Network.DropNextReply(StoreEndpoints.ClaimFreeGold.Path);
        _game.Click("Free");
        _game.Pass(0.5);
        Assert.Equal((300, "Free"), (User.GetGold(), row.Find<GameButton>()!.Text));
        _game.Click("Free");
        _game.WaitForText("06:00:00", limitSeconds: 1);
        _game.Pass(1.5);
        Assert.Equal("320", GoldBar.Text);
        Assert.Empty(_game.Shown<FreeGoldMarker>());

        // 6 hours less 59 minutes 48 seconds leaves 05:00:12, so the countdown reaches exactly
        // 05:00:00 within the 12 seconds allowed below. The time away has to count for this to
        // hold.
        _game.Relaunch(TimeSpan.FromMinutes(59.8));
        _game.DismissPopups();
        row = OpenAt<FreeGoldRow>();
        _game.WaitForText("05:00:00", limitSeconds: 12);
        _game.StepAway(TimeSpan.FromHours(5));
        // Gives the row a little over a second to notice that the wait is over, without the page
        // being opened again.
        _game.Pass(1.1);
        Assert.True(row.Find<GameButton>() is { Text: "Free", Available: true });
    }

    [Fact]
    public void TheGoldBarIsNotLeftFrozenWhenNoGoldComes()
    {
        // Moves the next claim 20 minutes ahead on the backend alone, so the row still says "Free"
        // and the click is turned down.
        _game.Backend.Api.Transact(db => db.Player(User.GetUserId()).data.freeGoldNextClaimTimestamp = db.Now + 1200);
        var row = OpenAt<FreeGoldRow>();
        _game.Click("Free");
        // The refusal must bring the backend's time to the row. The prefix accepts 19:50 to 19:59,
        // which leaves room for the seconds already gone.
        _game.WaitUntil(() => row.Find<GameButton>()!.Text.StartsWith("19:5", StringComparison.Ordinal), limitSeconds: 2);
        Assert.Equal((300, false), (User.GetGold(), GoldBar.IsFrozen));

        // Removing ads brings no gold either, so no coin flight would come to release a frozen
        // bar. The bought item's button must also disappear.
        var button = _game.PressPrice(_game.Menu.StoreMenuPage, ProductTypes.RemoveAds);
        _game.AnswerPurchaseSheet();
        Assert.Equal((true, false, false), (User.IsAdsRemoved(), GoldBar.IsFrozen, button.ActiveInHierarchy));
    }

    [Fact]
    public void BothCountersEndOnTheTrueBalance()
    {
        GoldBar.SetGoldBarFreezeStatus(true);
        User.AddGold(200, "none");
        // Announces 400 arriving coins although the balance rose by just 200. With 30 spent during
        // the flight, the counter must end on the real 470 and not on a sum of the flights.
        GoldBar.CollectCoin(200);
        GoldBar.CollectCoin(200);
        _game.Pass(0.5);
        Assert.Equal(5, GoldBar.Find<CoinFlight>()!.FindAll<Picture>().Count);
        User.SetGold(User.GetGold() - 30);
        _game.Pass(1);
        Assert.Equal("470", GoldBar.Text);

        _game.Click(GoldBar);
        var shop = _game.WaitFor<StorePage>();
        // With game time stopped, the shop's counter must still count up to 470 + 1004 = 1,474.
        Time.Scale = 0;
        User.AddGold(1004, "none");
        _game.Pass(1.6);
        Assert.Equal("1,474", shop.Find<GoldCounter>()!.Text);
    }

    [Fact]
    public void TheLastVideoOfTheDayPaysAndLocksTheRowUntilMidnight()
    {
        // Leaves one video for the day, so the first one watched pays 10 gold and uses up the
        // limit.
        User.SetRewardedVideoRemainingLimit(1);
        _game.WaitForAds().Click(GoldBar);
        var row = _game.WaitFor<StorePage>().Find<AdGoldRow>()!;
        var button = row.Find<RVButton>()!;
        _game.Click(button);
        _game.WatchAd();
        _game.Pass(0.5);
        Assert.Equal((310, false), (User.GetGold(), GameDriver.IsReachable(button)));

        // 25 hours crosses a midnight whatever the hour the test starts at.
        _game.StepAway(TimeSpan.FromHours(25));
        _game.WaitUntil(() => GameDriver.IsReachable(button), limitSeconds: 10);
    }

    [Theory]
    [InlineData(0, "MasterBundle SuperBundle Gold150 Gold500 AdGoldRow", "MasterBundle SuperBundle MegaBundle GiantBundle LegendaryBundle")]
    [InlineData(1, "MegaBundle SuperBundle AdGoldRow Gold2000 Gold4000", "LegendaryBundle GiantBundle MegaBundle SuperBundle MasterBundle")]
    public void TheShortShopGrowsIntoTheWholeOne(int descending, string basic, string bundles)
    {
        Controllers.ConfigController.DescendingBundlePriceABStatus = descending;
        _game.Click(GoldBar);
        var rows = _game.WaitFor<StorePage>().Find<ScrollView>()!.Content.Children;
        // Reads the rows afresh at each call, so the same function serves before and after "More
        // Offers". Inactive rows and children that are not cards are left out.
        string Shown() => string.Join(' ', rows.Where(row => row is Card { Active: true }).Select(row => row.Name));

        Assert.Equal(basic, Shown());
        _game.Click("More Offers");
        // The setting turns the order of the five bundles around; the rows after them keep one
        // order in both cases.
        Assert.Equal($"{bundles} RemoveAds FreeGoldRow AdGoldRow Gold150 Gold500 Gold1000 Gold2000 Gold4000 Gold8000", Shown());
    }

    [Fact]
    public void TheSheetAllowsOnePurchaseAtATimeAndOnlyOwnedNonConsumablesAreRestored()
    {
        var store = Controllers.PurchaseController;
        List<object> outcomes = [];
        // Failures, successes and the restore result go into one list, so the final check covers
        // their order as well as their kind.
        store.OnPurchaseItemFailed += reason => outcomes.Add(reason);
        store.OnPurchaseItemSucceed += (type, _, _, _) => outcomes.Add(type);

        store.BuyProduct(ProductTypes.Gold150);
        // Refused because the Gold150 purchase is still open; Escape then cancels that one.
        store.BuyProduct(ProductTypes.Gold500);
        _game.PressEscape();
        _game.Frames(2);
        Assert.Null(_game.Popup);
        _game.Buy(ProductTypes.BeginnerBundle);
        _game.Buy(ProductTypes.RemoveAds);
        // Already owned, so this ends as a duplicate. Restoring reports RemoveAds again but not
        // BeginnerBundle, and then answers true.
        store.BuyProduct(ProductTypes.RemoveAds);
        _game.Frames(2);
        store.RestorePurchases(isRestored => outcomes.Add(isRestored));
        _game.Frames(2);

        Assert.Equal(
            [
                PurchaseFailureReason.OtherPurchasePending, PurchaseFailureReason.UserCancelled, ProductTypes.BeginnerBundle,
                ProductTypes.RemoveAds, PurchaseFailureReason.DuplicateTransaction, ProductTypes.RemoveAds, true,
            ],
            outcomes);
    }

    [Fact]
    public void APassThatCannotBeUnlockedIsNotSold()
    {
        Controllers.PurchaseController.BuyProduct(ProductTypes.BattlePass);
        _game.Frames(3);
        Assert.Empty(_game.Shown<PurchaseSheet>());
        Assert.Equal(("Product unavailable, try again later.", false), (Notice, User.GetIsPayer()));
        // Neither store file may exist, so the refused pass has left no finished or unfinished
        // purchase behind.
        Assert.False(DataFolder.Exists(LocalStore.FileName));
        Assert.False(DataFolder.Exists(LocalStore.UnfinishedFileName));
    }

    [Fact]
    public void ThePageScrollsToTheSkipItsAndIsFreeAgainAfterTheirPurchase()
    {
        var shop = _game.OpenPage<StoreMenuPage>();
        int before = User.GetSkipIts();
        Controllers.EventSystemController.SendEvent(new ShowStoreMenuPageSectionEvent(ShowStoreMenuPageSectionEvent.Section.SkipItBundle));
        // Picks the button by the bundle item around it, which the scroll to that section must
        // have brought within reach.
        _game.Click<GameButton>(button => button.FindAncestor<SkipItBundleItem>() is not null);
        Assert.True(shop.IsScrollRestricted());
        _game.AnswerPurchaseSheet();
        Assert.True(User.GetSkipIts() > before);
        Assert.False(shop.IsScrollRestricted());
    }

    [Fact]
    public void AShopOpenedAtTheSkipItsKeepsThemInPlaceWhileAnOfferAboveComesAndGoes()
    {
        var shop = _game.OpenPage<StoreMenuPage>();
        // The offer's row exists from the start but is inactive, so it is looked up by name before
        // it shows.
        var (panel, offer) = (shop.Find<SkipItsPanel>()!, shop.FindAll<BundleRow>().First(row => row.Name == $"{InAppOfferTypes.StarterOffer}"));
        var view = panel.FindAncestor<ScrollView>()!;
        Controllers.EventSystemController.SendEvent(new ShowStoreMenuPageSectionEvent(ShowStoreMenuPageSectionEvent.Section.SkipItBundle));
        _game.Frames();
        // Rounded, so that a shift of a fraction of a unit does not count as movement.
        float top = MathF.Round(panel.ScreenRect.Max.Y);

        User.SetCurrentInAppOfferType(InAppOfferTypes.StarterOffer);
        // Makes the offer last 20 seconds from now. The scroll offset has to make up for the new
        // row, and again for its removal, without a row being cut at the edge of the view.
        User.SetInAppOfferEndTimestamp(Controllers.TimeController.GetServerUTCTimestamp() + 20);
        _game.Pass(0.5);
        Assert.Equal((true, top, null), (offer.Active, MathF.Round(panel.ScreenRect.Max.Y), view.CutRow()));

        _game.Pass(21);
        Assert.Equal((false, top, null), (offer.Active, MathF.Round(panel.ScreenRect.Max.Y), view.CutRow()));
    }

    [Fact]
    public void AShopScrolledToItsEndStaysThereWhenAnOfferAboveGoes()
    {
        var shop = _game.OpenPage<StoreMenuPage>();
        var offer = shop.FindAll<BundleRow>().First(row => row.Name == $"{InAppOfferTypes.StarterOffer}");
        User.SetCurrentInAppOfferType(InAppOfferTypes.StarterOffer);
        User.SetInAppOfferEndTimestamp(Controllers.TimeController.GetServerUTCTimestamp() + 20);
        _game.WaitUntil(() => offer.Active);
        var view = offer.FindAncestor<ScrollView>()!;
        // Scrolls far enough to reach the end, whatever the length of the page.
        _game.Wheel(view, -100);
        _game.Pass(1);
        var last = view.Content.Children.OfType<Element>().Last(row => row.Active);
        float bottom = last.ScreenRect.Min.Y;

        _game.WaitUntil(() => !offer.Active);
        // When the offer goes the page gets shorter and MaxOffset with it. The view must follow to
        // the new end, so the last row stays where it was on the screen.
        Assert.Equal((view.MaxOffset, bottom), (view.Offset, last.ScreenRect.Min.Y));
    }

    [Fact]
    public void GoldBoughtFromTheContinueOfferPaysForTheContinue()
    {
        // 50 gold does not cover the continue, so the first click leads to the shop. 50 + 150 -
        // 100 leaves the 100 checked at the end.
        User.SetGold(50);
        _game.StartLevel(8).TimeOut();
        _game.ClickNamed("GoldContinue");
        _game.PressPrice(_game.WaitFor<StorePage>(), ProductTypes.Gold150);
        _game.AnswerPurchaseSheet();
        _game.Click<CloseButton>();
        _game.ClickNamed("GoldContinue");
        _game.WaitForText("00:59", limitSeconds: 4);
        Assert.Equal(100, User.GetGold());
    }

    /// <summary>
    /// Scrolls the row into view before returning it, since a row further down the page could not
    /// be clicked. The row must exist on the page.
    /// </summary>
    private T OpenAt<T>() where T : Element
    {
        var row = _game.OpenPage<StoreMenuPage>().Find<T>()!;
        _game.ScrollTo(row);
        return row;
    }
}

/*
 * Lists the gallery screens for the shop page, its popups, the offers and the subscription gifts.
 * Offers are driven by state: a screen first records which offer runs and until when, then opens
 * the page or popup that reads it. The ladder, holiday and flash sale screens are generated from
 * enum values or art sets, with the first holiday value left out, so a new holiday or art set
 * gains a screen by itself. Two builders add shared settings: Screen gives a longer settle time,
 * and OnSaturday also moves the clock.
 */
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>The shop, the offers and the gifts.</summary>
internal static class StoreScreens
{
    public static IEnumerable<GalleryScreen> All =>
    [
        new("store-page-top", game =>
        {
            // The offer has to be current before the page opens, since the page is given no offer
            // of its own.
            StartOffer(InAppOfferTypes.RemoveAdsOffer);
            game.OpenPage<StoreMenuPage>();
        }),
        new("store-page-middle", game => game.ScrollTo(game.OpenPage<StoreMenuPage>().Find<SkipItsPanel>()!)),
        new("store-page-bottom", game =>
        {
            var list = game.OpenPage<StoreMenuPage>().Find<ScrollView>()!;
            // Turns the distance to the end into wheel steps and adds one, so rounding can't leave
            // the list short of the bottom. For example, an offset of 3000 with a viewport of 1000
            // and a step of 0.1 of it gives 30 steps, and the wheel is turned by -31.
            game.Wheel(list, -(float)(list.MaxOffset / (ScrollView.WheelStepOfViewport * list.ViewportLength)) - 1);
        }),
        new("store-page-descending", game =>
        {
            // The price group is set before the menu is reopened, so the new menu and its store
            // page are built under it.
            Controllers.ConfigController.DescendingBundlePriceABStatus = 1;
            game.ReopenMenu().DismissPopups().OpenPage<StoreMenuPage>();
        }),
        new("store-page-energy", game =>
        {
            StartOffer(InAppOfferTypes.StarterOffer);
            game.RelaunchWithRecord(user => user.EnergyABStatus = 1).DismissPopups().OpenPage<StoreMenuPage>();
        }),
        new("store-page-countdowns", game =>
        {
            game.WaitForStore();
            // The remaining videos are set to zero before the page is built, and the free gold is
            // then taken by a click, so both rows are left waiting.
            Controllers.UserController.SetRewardedVideoRemainingLimit(0);
            game.ScrollTo(game.OpenPage<StoreMenuPage>().Find<FreeGoldRow>()!);
            game.Click("Free");
        }),
        OnSaturday("store-page-flash-sale", game => game.ReopenMenu().DismissPopups().OpenPage<StoreMenuPage>()),
        new("store-page-seasonal", game => game.LaunchIntoEvents("2030-01-16 12:00", level: 9).DismissPopups().OpenPage<StoreMenuPage>())
        {
            LaunchesItself = true,
        },
        new("store-bars", game =>
        {
            // The session count and the holiday are set before the menu is reopened; the bar is
            // then switched on by hand in the new menu.
            Controllers.UserController.IncreaseSessionCount();
            Controllers.UserController.SetCurrentSpecialOfferType(SpecialOfferTypes.Christmas);
            game.ReopenMenu().DismissPopups().Menu.MainMenuPage.SpecialOfferBarUI.SetSpecialOfferBarStatus(true);
        }),
        new("store-gold-bar-collecting", game =>
        {
            // The bar is frozen before the gold is added, leaving the shown amount to CollectCoin.
            // Both calls use 500 so that the count ends at the real balance. The short settle time
            // catches it on the way.
            game.Menu.GoldBarUI.SetGoldBarFreezeStatus(true);
            Controllers.UserController.AddGold(500, "none");
            game.Menu.GoldBarUI.CollectCoin(500);
        })
        { SettleSeconds = 0.85 },
        new("store-popup-basic", _ => Popups.ShowStorePopup(new(ShowStoreLocations.MainMenu))),
        new("store-popup-advanced", game =>
        {
            StartOffer(InAppOfferTypes.StarterOffer);
            Popups.ShowStorePopup(new(ShowStoreLocations.MainMenu));
            game.Click("More Offers");
        }),
        new("store-popup-gold-shop", _ =>
            Popups.AddPopupToQueue(new StorePopupArgs(ShowStoreLocations.MainMenu) { PopupPrefab = () => new StorePopup() })),
        new("store-sheet", game =>
        {
            // The click below looks for a price, so the store must have its products before the
            // popup opens.
            game.WaitForStore();
            Popups.ShowStorePopup(new(ShowStoreLocations.MainMenu));
            game.Click("$6.99");
        }),
        .. from step in new[] { IncrementalOfferTypes.IncrementalOffer1, IncrementalOfferTypes.IncrementalOffer14 }
           select Screen($"store-ladder-{(int)step}", _ => Controllers.IncrementalOfferController.ShowIncrementalOfferPopup(step)),
        Screen("store-offer-starter", _ => ShowOffer(InAppOfferTypes.StarterOffer)),
        Screen("store-offer-remove-ads", _ => ShowOffer(InAppOfferTypes.RemoveAdsOffer)),
        .. from holiday in Enum.GetValues<SpecialOfferTypes>().Skip(1)
           select Screen(
               $"store-holiday-{holiday}".ToLowerInvariant(), _ => Controllers.SpecialOfferController.ShowSpecialOfferPopup(holiday)),
        .. from set in SpecialOfferController.ArtSets
           select OnSaturday($"store-flash-{set.name}", _ =>
           {
               // The popup call takes no art set, so the choice travels through this property and
               // must be made first. Each generated screen captures its own set.
               Controllers.SpecialOfferController.OverrideName = set.name;
               Controllers.SpecialOfferController.ShowFlashSalePopup();
           }),
        new("store-subscription-basic", _ => Controllers.SubscriptionController.ShowSubscriptionBasicOfferPopup()),
        new("store-subscription-advanced", _ => Controllers.SubscriptionController.ShowSubscriptionAdvancedOfferPopup()),
        new("store-subscription-claim", _ => Controllers.SubscriptionController.ShowSubscriptionRewardPopup(null, null)),
        new("store-subscription-claimed", _ =>
        {
            // Marks the gift as claimed at the current server time. Without this line the screen
            // would be the same as the unclaimed one.
            Controllers.UserController.SetSubscriptionRewardsClaimTimestamp(Controllers.TimeController.GetServerUTCTimestamp());
            Controllers.SubscriptionController.ShowSubscriptionRewardPopup(null, null);
        }),
        new("store-link-reward", _ => Popups.ShowNotificationRewardPopup(new(null, lives: 120, coins: 50, hint: 2, 0, 0, 0, "", ""))),
        new("store-gold-help", _ => Popups.ShowGoldHelpPopup(new(30, null))),
        new("store-no-gold", _ => Popups.ShowNoGoldWarningPopup()),
        new("store-response-success", _ => Popups.ShowPurchaseResponsePopup(new(true))),
        new("store-response-fail", _ => Popups.ShowPurchaseResponsePopup(new(false))),
    ];

    private static PopupController Popups => Controllers.PopupController;

    private static GalleryScreen Screen(string name, Action<GameDriver> arrange) => new(name, arrange) { SettleSeconds = 1.2 };

    private static GalleryScreen OnSaturday(string name, Action<GameDriver> arrange) => new(name, game =>
    {
        // Relaunch takes a span, not a date, so the gap is worked out from the game's clock: from
        // Wednesday noon to Saturday noon it would be 72 hours. The store is awaited again
        // afterwards, because the relaunched game has to load it anew, and popups are cleared
        // before the screen is arranged.
        game.WaitForStore().Relaunch(GameDriver.Saturday - game.Clock.GetUtcNow());
        arrange(game.WaitForStore().DismissPopups());
    })
    { SettleSeconds = 2.2 };

    private static void StartOffer(InAppOfferTypes offer)
    {
        Controllers.UserController.SetCurrentInAppOfferType(offer);
        // 2880 minutes are 48 hours, so the offer has two days left when it is shown.
        Controllers.UserController.SetInAppOfferEndTimestamp(Controllers.TimeController.AddMinutesToCurrentTimestamp(2880));
    }

    private static void ShowOffer(InAppOfferTypes offer)
    {
        // The offer is made current first, so the popup opens on one that is running and has an
        // end time.
        StartOffer(offer);
        Controllers.InAppOfferController.ShowInAppOfferPopup(offer);
    }
}

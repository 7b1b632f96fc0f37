/*
 * Builds a list of named gallery screens, each pairing a name with an arrangement that drives the
 * running game until an advert, a help desk view or a service popup is on show. Arrangements act
 * through the driver, which clicks, fills and waits, and through the static controllers, which
 * open things directly. The list is rebuilt at each read, and an arrangement does nothing until
 * its delegate is invoked. The three promotion screens share one arrangement and differ in their
 * settle time alone, so that number picks the moment shown.
 */
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>Ads, the help desk and the service popups.</summary>
internal static class ServiceScreens
{
    public static IEnumerable<GalleryScreen> All =>
    [
        new("services-banner-fixed", game => ShowBanner(game, adaptiveGroup: 0)),
        new("services-banner-adaptive", game => ShowBanner(game, adaptiveGroup: 1)) { SettleSeconds = 1 },
        new("services-banner-under-result", game =>
        {
            game.WaitForAds().StartLevel(13).WinLevel();
            game.ReachResult();
        })
        { SettleSeconds = 3 },
        new("services-interstitial", game => AdsOf(game).ShowInterstitial("Debug")) { SettleSeconds = 5.5 },
        new("services-rewarded", game => AdsOf(game).ShowRewardedVideo("Common")) { SettleSeconds = 3 },
        new("services-rewarded-granted", game => AdsOf(game).ShowRewardedVideo("Common")) { SettleSeconds = 26 },
        new("services-mediation-debugger", game => game.WaitForAds().Chain(_ => Outside.Mediation.ShowDebugger())),
        new("services-video-buttons", ShowVideoButtons),
        new("services-promotion-playing", ShowPromotion) { SettleSeconds = 2.3 },
        new("services-promotion-dimmed", ShowPromotion) { SettleSeconds = 6.5 },
        new("services-promotion-end-card", ShowPromotion) { SettleSeconds = 16 },
        new("services-billboards", game => game.StartLevel(12)) { SettleSeconds = 2 },
        new("services-help-and-support", _ => Popups.ShowHelpAndSupportPopup()),
        new("services-faqs", game =>
        {
            Controllers.HelpshiftController.ShowFAQs();
            game.Click("How do I get more lives?");
        }),
        new("services-conversation", game =>
        {
            Controllers.HelpshiftController.ShowConversation();
            game.Fill(game.WaitFor<TextField>(), "My piggy bank looked fuller yesterday. Could you have a look?");
            game.ClickNamed("Send");
        }),
        new("services-privacy", _ => Popups.ShowPrivacyPopup()),
        new("services-terms-short", _ => Popups.ShowUpdatedTOSPopup()),
        new("services-terms-expanded", game => game.Chain(_ => Popups.ShowUpdatedTOSPopup()).Click("Read More")),
        new("services-contact", _ => Popups.ShowContactUsPopup()),
        new("services-mail-saved", game => game.Chain(_ => Popups.ShowContactUsPopup()).Click("Feedback")) { SettleSeconds = 1 },
        new("services-rate-us", _ => Popups.ShowRateUsPopup(new RateUsPopupArgs(true, null, null, null))),
        new("services-five-stars", game =>
        {
            // The rating panel is added straight to a new overlay canvas in the active scene,
            // without the popup controller, so nothing else here has to be open first.
            Overlay().Add(new RateUsUI()).ShowRateUsUI(null);
            game.ClickNamed("Star4");
        }),
    ];

    private static PopupController Popups => Controllers.PopupController;

    private static Canvas Overlay() => Scenes.Active.Add(new Canvas { Order = CanvasOrder.Overlay });

    /// <summary>
    /// Waits for the adverts before handing over the controller, so callers can show an advert at
    /// once without a wait of their own.
    /// </summary>
    private static AdvertisementController AdsOf(GameDriver game)
    {
        game.WaitForAds();
        return Controllers.AdvertisementController;
    }

    private static void ShowBanner(GameDriver game, int adaptiveGroup)
    {
        var ads = AdsOf(game);
        // The group is stored before the switch below, which takes no argument and so has only
        // stored state to go by. Swapping the two lines would make both banner screens depend on
        // whatever group was set earlier.
        Controllers.UserController.SetAdaptiveBannerLatestABStatus(adaptiveGroup);
        ads.SwitchToAdaptiveBannerIfNecessary();
        game.StartLevel(12);
        ads.ShowBanner(BannerPlacement.None);
    }

    private static void ShowPromotion(GameDriver game)
    {
        // Polls until the promotion reports itself loaded, then lets another half second pass
        // before showing it.
        game.WaitUntil(() => Controllers.CrossPromotionController.IsCrossPromotionInterstitialLoaded());
        game.Pass(0.5);
        Controllers.CrossPromotionController.ShowCrossPromotionInterstitial();
    }

    private static void ShowVideoButtons(GameDriver game)
    {
        game.WaitForAds();
        Controllers.UserController.SetSkipIts(12);
        var buttons = new Column { Spacing = 110 };
        WidgetSheet.Stage("Video Buttons", height: 2300, buttons);
        AddButton("Watch", useSkipIts: false);
        AddButton("Skip It", useSkipIts: true);
        // The button comes back from AddButton already set up, so locking it here is the last
        // change made to it.
        AddButton("Locked", useSkipIts: false).SetUnlocked(false);

        // A failed display uses up the loaded video, and no other arrives.
        var house = (HouseMediation)Outside.Mediation;
        // Both flags must be up before the request below: one makes that display fail, the other
        // keeps a replacement from loading. The three buttons above were set up earlier, while a
        // video could still be had; the fourth is added after the failure.
        house.FailsDisplays = house.FailsLoads = true;
        Controllers.ConfigController.CrossPromotionRewardedShowDelaySeconds = TimeController.SecondsPerHour;
        Controllers.AdvertisementController.ShowRewardedVideo("Common");
        AddButton("Waiting", useSkipIts: false);

        // Adds to the column that is already on the stage, so buttons can join it between the
        // steps above.
        RVButton AddButton(string text, bool useSkipIts) =>
            buttons.Add(new RVButton { Size = GameButton.Large }).Chain(button => button.Setup("Common", text, useSkipIts, false, null));
    }
}

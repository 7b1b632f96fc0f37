/*
 * Keeps the rules for skip-its, while the count, the toggles and the limited offer's stock live in
 * the user controller and the offers in the config. Video buttons ask whether to start out
 * spending, flip the saved choice per place, and spend through UseSkipIt, which ends by sending an
 * event that refreshes displays such as the shop panel. Store ids and product types are translated
 * both ways through two static tables. The limited offer runs on server time and is restocked only
 * when ResetSkipItRefresh is called after its period has ended.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>Skip-its, the tokens that stand in for a rewarded video: their count, their spending and their offers.</summary>
public sealed class SkipItsController : Node
{
    private const int LargestShownCount = 99;
    private const string SkipVideo = "skip_rv";

    /// <summary>
    /// Maps store ids to product types. Each type may stand here just once, because the reverse
    /// table below is built from it and ToDictionary throws on a repeated key.
    /// </summary>
    private static readonly Dictionary<string, ProductTypes> Bundles = new()
    {
        ["quendral3d.skip.rv.0199"] = ProductTypes.SkipItsOffer1,
        ["quendral3d.skip.rv.0299"] = ProductTypes.SkipItsOffer2,
        ["quendral3d.skip.rv.0399"] = ProductTypes.SkipItsOffer3,
        ["quendral3d.skip.rv.0499"] = ProductTypes.SkipItsOffer4,
        ["quendral3d.skip.rv.0599"] = ProductTypes.SkipItsOffer5,
        ["quendral3d.skip.rv.0699"] = ProductTypes.SkipItsOffer6,
        ["quendral3d.skip.rv.0799b"] = ProductTypes.SkipItsOffer7,
        ["quendral3d.skip.rv.0899"] = ProductTypes.SkipItsOffer8,
        ["quendral3d.skip.rv.0999"] = ProductTypes.SkipItsOffer9,
        ["quendral3d.skip.rv.1299"] = ProductTypes.SkipItsOffer10,
        ["quendral3d.skip.rv.1599"] = ProductTypes.SkipItsOffer11,
        ["quendral3d.skip.rv.1999"] = ProductTypes.SkipItsOffer12,
        ["quendral3d.skip.rv.2499"] = ProductTypes.SkipItsOffer14,
        ["quendral3d.skip.rv.2999"] = ProductTypes.SkipItsOffer19,
        ["quendral3d.skip.rv.1799"] = ProductTypes.SkipItsOffer22,
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below
    /// Bundles or it would read null.
    /// </summary>
    private static readonly Dictionary<ProductTypes, string> ProductIds =
        Bundles.ToDictionary(bundle => bundle.Value, bundle => bundle.Key);

    private static UserController User => Controllers.UserController;

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    public int GetSkipIts() => User.GetSkipIts();

    public bool GetSkipItsEnabled() => GetSkipItsConfig().enabled;

    /// <summary>
    /// Needs both the feature switched on and at least one skip-it in hand.
    /// </summary>
    public bool GetShowSkipItsButton() => GetSkipItsEnabled() && GetSkipIts() > 0;

    /// <summary>
    /// A count of 99 gives "99", while 100 or more gives "99+", which keeps the badge short.
    /// </summary>
    public string GetTruncatedSkipItsString() => GetSkipIts() > LargestShownCount ? $"{LargestShownCount}+" : $"{GetSkipIts()}";

    /// <summary>Whether the player has chosen to spend skip-its in a place.</summary>
    public bool GetUseSkipItLocation(UseSkipItLocations location) =>
        Enum.IsDefined(location) && ToggleOf(User.GetUseSkipItsToggleLocations(), location);

    /// <summary>Whether a video button in a place should start out spending skip-its.</summary>
    public bool ShouldUseSkipIts(UseSkipItLocations location) => GetShowSkipItsButton() && GetUseSkipItLocation(location);

    public void OnUseSkipItToggleClicked(UseSkipItLocations location)
    {
        // ToggleOf returns a reference into this object, so the flip changes the object's own
        // field and the whole set is then handed back to be stored. An undefined location flips
        // nothing.
        var toggles = User.GetUseSkipItsToggleLocations();
        if (Enum.IsDefined(location))
            ToggleOf(toggles, location) ^= true;
        User.SetSkipItLocations(toggles);
    }

    /// <summary>Spends one, which the rules for ads count as a watched video.</summary>
    public void UseSkipIt(string source)
    {
        // The count is lowered before anything is reported, so whoever reacts to the event at the
        // end runs after the new count was set.
        User.SetSkipIts(GetSkipIts() - 1);
        Controllers.AdvertisementController.MarkRewardedVideoWatched();

        // Analytics sees an exchange: one skipped video received for one skip-it spent, with the
        // caller's source as the place it happened.
        var received = new Product().AddItem(SkipVideo, SkipVideo, 1);
        var spent = new Product().AddVirtualCurrency(new VirtualCurrency("skipIts", "skipIts", 1));
        Controllers.AnalyticsController.Transaction(received, spent, SkipVideo, SkipVideo, source, SkipVideo);
        Controllers.EventSystemController.SendEvent(new SkipItsUpdatedEvent());
    }

    public SkipItsDTO GetSkipItsConfig() => Controllers.ConfigController.SkipItsConfig;

    public List<SkipItsDTO.SkipItsOfferConfig> GetSkipItOfferConfigs() => GetSkipItsConfig().offerConfigs;

    /// <summary>The store product of an offer; none when its id is unknown, and the offer must then not be sold.</summary>
    public ProductTypes? GetSkipItProductTypeFromOfferConfig(SkipItsDTO.SkipItsOfferConfig offerConfig)
    {
        // An unknown id is logged and answered with null, which the shop panel takes as a reason
        // to leave the tile out.
        if (Bundles.TryGetValue(offerConfig.productId, out var type))
            return type;

        Log.Error($"Couldn't find offer with product id: {offerConfig.productId}");
        return null;
    }

    /// <summary>The skip-its that a bought product grants as a bundle of them.</summary>
    public int GetSkipItsForOffer(ProductTypes type)
    {
        // Products that are not bundles grant 0 without a log line, since that is a normal
        // question to ask.
        if (!ProductIds.TryGetValue(type, out string? productId))
            return 0;

        // Goes from type to id to config: SkipItsOffer3 becomes "quendral3d.skip.rv.0399", and the
        // first offer with that id gives the amount. A bundle missing from the config is logged
        // and grants 0.
        var offer = GetSkipItOfferConfigs().Find(config => config.productId == productId);
        if (offer is null)
            Log.Error($"Didn't find a matching offer for product id {productId}");
        return offer?.skipItsAmount ?? 0;
    }

    /// <summary>
    /// Seconds until the restock, never negative: with a refresh at 1000, a time of 940 gives 60,
    /// and 1000 or later gives 0.
    /// </summary>
    public int GetRemainingTimeStampToNextRvSkipIt() => Math.Max(0, User.GetSkipItLimitedOfferRefreshTimestamp() - Now);

    public int GetLimitedSkipItOffersRemaining() => User.GetLimitedSkipItsRemaining();

    /// <summary>How often the limited offer can be taken in a period; 0 for no limit.</summary>
    public int GetLimitedSkipItOfferLimit() => GetSkipItsConfig().limitedOfferPurchaseLimit;

    /// <summary>Restocks the limited offer if its period has ended.</summary>
    public void ResetSkipItRefresh()
    {
        // Zero covers a refresh time that is due now as well as one long past.
        if (GetRemainingTimeStampToNextRvSkipIt() == 0)
            User.ResetSkipItPurchaseLimitUsed();
    }

    /// <summary>
    /// The comparison is strict, so a player registered on day 10 gets no tutorial while the passed
    /// days are still 10, and can get it from 11 on.
    /// </summary>
    public bool ShouldShowSkipItsTutorialPopup() =>
        User.GetRegisterDay() < Controllers.TimeController.GetPassedDaysUntilNow() && GetSkipItsEnabled() && !User.GetSkipItsTutorialSeen();

    /// <summary>
    /// Callers check Enum.IsDefined first, because the default case would hand an undefined
    /// location the last toggle. A new location needs its own case here, or it would share that
    /// toggle.
    /// </summary>
    private static ref bool ToggleOf(SkipItLocations toggles, UseSkipItLocations location)
    {
        switch (location)
        {
            case UseSkipItLocations.StarMultiplierPopup: return ref toggles.StarMultiplierPopup;
            case UseSkipItLocations.RewardedChest: return ref toggles.RewardedChest;
            case UseSkipItLocations.SpinWheel: return ref toggles.SpinWheel;
            case UseSkipItLocations.LevelEnd: return ref toggles.LevelEnd;
            case UseSkipItLocations.AddLife: return ref toggles.AddLife;
            case UseSkipItLocations.HolidayEventRewardDouble: return ref toggles.HolidayEventRewardDouble;
            case UseSkipItLocations.HolidayEventBoosterPopup: return ref toggles.HolidayEventBoosterPopup;
            default: return ref toggles.HolidayEventMultiplierTimeoutWarning;
        }
    }
}

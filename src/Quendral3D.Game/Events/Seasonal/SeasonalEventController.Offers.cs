/*
 * Chooses which seasonal bundle or level-end offer the player sees, and applies bundles once they
 * are bought. The stored tier selects the next bundle and rises with each purchase. Offers are
 * spaced by comparing stored timestamps with cooldowns. A successful purchase updates Progress
 * first and then raises OnMatchMultiplierPurchased, on which the bundle views refresh.
 */
namespace Quendral3D.Game.Events;

/// <summary>What the level-end popup offers in exchange for a higher score.</summary>
public enum LevelEndOfferType
{
    None = 0,
    IAP = 1,
    RV = 2,
}

public sealed partial class SeasonalEventController
{
    private const int AutomaticOfferIntervalMinutes = 360;
    private const int OffersOfBigSpender = 8;

    /// <summary>By tier.</summary>
    private static readonly SeasonalEventIAPBundleDTO[] Bundles =
    [
        new(ProductTypes.SeasonalEvent1, 200, 1, 60),
        new(ProductTypes.SeasonalEvent2, 500, 3, 120),
        new(ProductTypes.SeasonalEvent3, 1000, 6, 240),
        new(ProductTypes.SeasonalEvent4, 1500, 9, 480),
        new(ProductTypes.SeasonalEvent5, 2500, 15, 960),
        new(ProductTypes.SeasonalEvent6, 6000, 35, 2880),
        new(ProductTypes.SeasonalEvent7, 9800, 75, 4320),
    ];

    /// <summary>Raised when a bundle has been bought and applied, wherever it was bought.</summary>
    public event Action? OnMatchMultiplierPurchased;

    private static bool IsSpender => User.GetSpenderSegment() != SpenderSegment.NonSpender;

    public float GetIAPMultiplier() => _definition?.iapMult ?? 1;

    public bool IsIAPMultiplierPurchased() => GetRemainingTimestampToIAPMultiplierFinish() > 0;

    public int GetRemainingTimestampToIAPMultiplierFinish() => SecondsUntil(Progress.matchMultiplierEndTimestamp);

    /// <summary>
    /// Players who have never paid start at tier 0, payers with fewer than eight purchased offer
    /// types at 1, and the rest at 2.
    /// </summary>
    public int SetInitialIAPMultiplierTier() =>
        !User.GetIsPayer() ? 0 : User.GetPurchasedIncrementalOfferTypes().Count < OffersOfBigSpender ? 1 : 2;

    /// <summary>A negative tier stands for the bundle that the player is offered next.</summary>
    public SeasonalEventIAPBundleDTO GetSeasonalEventBundleInfo(int tier = -1) =>
        Bundles[Math.Clamp(tier < 0 ? Progress.matchMultiplierTier : tier, 0, Bundles.Length - 1)];

    public SeasonalEventIAPBundleDTO GetSeasonalEventBundleInfo(ProductTypes type)
    {
        // An unknown product is logged and answered with the first bundle, so callers always get
        // one.
        if (FindBundle(type) is { } bundle)
            return bundle;

        Log.Error($"Wrong product type requested {type}");
        return Bundles[0];
    }

    [Named]
    public string GetAppropriateSeasonalEventPrice() =>
        Controllers.PurchaseController.GetProductPriceString(ProductCatalogue.IdOf(GetSeasonalEventBundleInfo().ProductType));

    /// <summary>
    /// Without a configured cooldown the wait is int.MaxValue seconds; HasPassed adds it as a long,
    /// so the sum does not overflow.
    /// </summary>
    public int GetMultiplierIapOfferCooldown(bool spender) =>
        (spender ? _definition?.spenderIAPOfferCooldown : _definition?.nonSpenderIAPOfferCooldown) ?? int.MaxValue;

    public void TryShowIAPMultiplierPopup(bool forceShow)
    {
        // An automatic offer waits for other popups and for its time. A forced one skips both
        // checks, yet still pushes the next automatic offer back by six hours.
        if (!forceShow && (Controllers.PopupController.IsPopupActive() || Now < Progress.matchPopupTimestamp))
            return;

        Change(
            progress => progress.matchPopupTimestamp =
                Controllers.TimeController.AddMinutesToCurrentTimestamp(AutomaticOfferIntervalMinutes));
        Controllers.PopupController.ShowSeasonalEventIAPOfferPopup(null);
    }

    /// <summary>
    /// Whether the booster that is about to be activated should come with a promotion of the bundle, which then counts as shown.
    /// Neither the first booster of a look nor the extension of a running one does.
    /// </summary>
    public bool TakeBundlePromotion()
    {
        // A booster already running at this strength or more is only being extended.
        if (GetCurrentRVBoosterMult() >= GetRVBoosterMult())
            return false;

        // The first booster is recorded per event configuration and passes without a promotion.
        if (!User.GetBoosterPurchasedForSeasonalEvent(GetEventConfigId()))
        {
            User.SetBoosterPurchasedForSeasonalEvent(GetEventConfigId());
            return false;
        }

        bool isDue = HasPassed(User.GetUserSawSeasonalEventBoosterIapTimestamp(), GetMultiplierIapOfferCooldown(IsSpender));
        // Only a promotion that is due restarts the cooldown; a refused one leaves the old
        // timestamp.
        if (isDue)
            User.SetUserSawSeasonalEventBoosterIapTimestamp(Now);
        return isDue;
    }

    /// <summary>The flags say which multipliers the level started with.</summary>
    public LevelEndOfferType GetLevelEndOfferType(int eventScore, bool iapBoostActivated, bool rvBoostActivated)
    {
        // The bundle is tried before the video, so it wins when both would suit.
        if (_definition is not { } tuning)
            return LevelEndOfferType.None;

        bool meetsBundleScore = eventScore >= tuning.endLevelIAPOfferScoreThreshold;
        // A spender without the bundle's multiplier who scores below its threshold gets no offer
        // at all, not even the video.
        if (IsSpender && !iapBoostActivated && !meetsBundleScore)
            return LevelEndOfferType.None;

        // Someone who is not a spender is offered the bundle only if the level started with the
        // booster; otherwise the video can still follow.
        bool suitsBundle = !iapBoostActivated && (IsSpender || rvBoostActivated);
        if (suitsBundle && meetsBundleScore && HasPassed(Progress.lastEndLevelIAPOfferShow, tuning.endLevelIAPOfferCooldown))
            return LevelEndOfferType.IAP;

        // Also reached when the bundle suits but is still cooling down, so such a player may get
        // the video instead.
        bool suitsVideo = !rvBoostActivated && eventScore >= tuning.endLevelRVOfferScoreThreshold;
        return suitsVideo && HasPassed(Progress.lastEndLevelRVOfferShow, tuning.endLevelRVOfferCooldown)
            ? LevelEndOfferType.RV
            : LevelEndOfferType.None;
    }

    private static bool HasPassed(long since, int cooldownSeconds) => Now >= since + cooldownSeconds;

    private static SeasonalEventIAPBundleDTO? FindBundle(ProductTypes type) => Array.Find(Bundles, bundle => bundle.ProductType == type);

    private void OnPurchaseSuccess(ProductTypes product)
    {
        // Purchases of other products are ignored.
        if (FindBundle(product) is not { } bundle)
            return;

        Change(progress =>
        {
            // Remaining time is kept: with 30 minutes left, a 60-minute bundle leaves 90.
            int start = Math.Max(Now, progress.matchMultiplierEndTimestamp);
            progress.matchMultiplierEndTimestamp = Controllers.TimeController.AddMinutesToGivenTimestamp(start, bundle.MultiplierTime);
            // The tier can reach 7, one past the last index, and GetSeasonalEventBundleInfo then
            // clamps it to the last bundle.
            progress.matchMultiplierTier = Math.Min(progress.matchMultiplierTier + 1, Bundles.Length);
        });
        // Raised after the change, so views that refresh on it already read the next tier.
        OnMatchMultiplierPurchased.SafeInvoke();
    }
}

/*
 * Lists the products on sale with their store ids, names, kinds and dollar prices, and looks them
 * up by type. The list is built once, when the class is first initialised, by small helpers that
 * all go through Entry, which sets the defaults; a with expression then changes what differs. IdOf
 * is the link to the store: price buttons and the ladder turn a ProductTypes value into an id with
 * it. A type missing from the list has no id, so a new product needs an entry here before it can
 * show a price.
 */
using static Quendral3D.Protocol.ProductTypes;

namespace Quendral3D.Game.Store;

/// <summary>Every product that can be bought. The subscriptions and the holiday offer are not on sale.</summary>
public static class ProductCatalogue
{
    public const string IdPrefix = "quendral3d.";

    public static IReadOnlyList<StoreProduct> All { get; } =
    [
        GoldPack(Gold150, 1.99f),
        GoldPack(Gold500, 4.99f),
        GoldPack(Gold1000, 9.99f),
        GoldPack(Gold2000, 19.99f),
        GoldPack(Gold4000, 39.99f),
        GoldPack(Gold8000, 79.99f),
        Entry(BeginnerBundle, "Beginner's Bundle", 1.99f) with { OneTimeOnly = true },
        Entry(MasterBundle, "Master Bundle", 6.99f),
        Entry(SuperBundle, "Super Bundle", 12.99f),
        Entry(MegaBundle, "Mega Bundle", 24.99f),
        Entry(GiantBundle, "Giant Bundle", 49.99f),
        Entry(LegendaryBundle, "Legendary Bundle", 99.99f),
        Entry(RemoveAds, "Remove Ads", 2.99f) with { StoreProductType = StoreKind.NonConsumable, OneTimeOnly = true },
        Entry(RemoveAdsOffer, "Remove Ads Offer", 2.99f) with { StoreProductType = StoreKind.NonConsumable, OneTimeOnly = true },
        Entry(ProductTypes.PiggyBank, "Piggy Bank", 2.99f),
        Entry(ProductTypes.BattlePass, "Battle Pass", 9.99f),
        LadderStep(IncrementalOffer1, 0.99f),
        LadderStep(IncrementalOffer2, 1.99f),
        LadderStep(IncrementalOffer3, 2.99f),
        LadderStep(IncrementalOffer4, 5.99f),
        LadderStep(IncrementalOffer8, 9.99f),
        LadderStep(IncrementalOffer9, 14.99f),
        LadderStep(IncrementalOffer10, 23.99f),
        LadderStep(IncrementalOffer11, 36.99f),
        LadderStep(IncrementalOffer12, 59.99f),
        LadderStep(IncrementalOffer13, 94.99f),
        LadderStep(IncrementalOffer14, 149.99f),
        LadderStep(IncrementalOffer15, 239.99f),
        LadderStep(IncrementalOffer16, 349.99f),
        LadderStep(IncrementalOffer17, 599.99f),
        LadderStep(IncrementalOffer18, 999.99f),
        SeasonalBundle(SeasonalEvent1, 1.99f),
        SeasonalBundle(SeasonalEvent2, 4.99f),
        SeasonalBundle(SeasonalEvent3, 9.99f),
        SeasonalBundle(SeasonalEvent4, 14.99f),
        SeasonalBundle(SeasonalEvent5, 24.99f),
        SeasonalBundle(SeasonalEvent6, 59.99f),
        SeasonalBundle(SeasonalEvent7, 99.99f),
        Entry(FlashSaleOffer1, "FlashSale Offer 1", 9.99f, "specialdayoffer") with { OneTimeOnly = true },
        SkipItBundle(SkipItsOffer1, "0199", 1.99f),
        SkipItBundle(SkipItsOffer2, "0299", 2.99f),
        SkipItBundle(SkipItsOffer3, "0399", 3.99f),
        SkipItBundle(SkipItsOffer4, "0499", 4.99f),
        SkipItBundle(SkipItsOffer5, "0599", 5.99f),
        SkipItBundle(SkipItsOffer6, "0699", 6.99f),
        SkipItBundle(SkipItsOffer7, "0799b", 7.99f),
        SkipItBundle(SkipItsOffer8, "0899", 8.99f),
        SkipItBundle(SkipItsOffer9, "0999", 9.99f),
        SkipItBundle(SkipItsOffer10, "1299", 12.99f),
        SkipItBundle(SkipItsOffer11, "1499", 14.99f),
        SkipItBundle(SkipItsOffer12, "1999", 19.99f),
        SkipItBundle(SkipItsOffer14, "2499", 24.99f),
        SkipItBundle(SkipItsOffer19, "2999", 29.99f),
        SkipItBundle(SkipItsOffer22, "1799", 17.99f),
    ];

    /// <summary>
    /// Walks the list and returns the first match, so a second entry for the same type would never
    /// be found. The result is null for a type without an entry, such as SpecialDayOffer.
    /// </summary>
    public static StoreProduct? Find(ProductTypes type) => All.FirstOrDefault(product => product.ProductType == type);

    /// <summary>The product's id in the store; empty when it is not on sale.</summary>
    public static string IdOf(ProductTypes type) => Find(type)?.GetAppropriateProductId() ?? "";

    private static StoreProduct Entry(ProductTypes type, string name, float usd, string? idSuffix = null)
    {
        string id = IdPrefix + (idSuffix ?? type.ToString().ToLowerInvariant());
        // The same id fills both id fields. Consumable and repeatable are the defaults that single
        // entries override.
        return new StoreProduct(type, StoreKind.Consumable, name, Quantity: 1, OneTimeOnly: false, id, id, usd);
    }

    private static StoreProduct GoldPack(ProductTypes type, float usd)
    {
        // Name and Quantity both come from ProductContents, so the label cannot drift from the
        // amount listed there.
        int gold = ProductContents.Of(type).Gold;
        return Entry(type, $"{gold} Gold", usd) with { Quantity = gold };
    }

    /// <summary>
    /// The number in the name is the distance from the first step plus one, not the place in the
    /// list, so steps left out of the list do not shift later names.
    /// </summary>
    private static StoreProduct LadderStep(ProductTypes type, float usd) =>
        Entry(type, $"Incremental Offer {type - IncrementalOffer1 + 1}", usd) with { OneTimeOnly = true };

    /// <summary>
    /// Unlike a ladder step, it keeps the repeatable default.
    /// </summary>
    private static StoreProduct SeasonalBundle(ProductTypes type, float usd) =>
        Entry(type, $"Seasonal Event {type - SeasonalEvent1 + 1}", usd);

    /// <summary>
    /// The tag goes into the id and is not derived from the price: 0199 gives
    /// quendral3d.skip.rv.0199, and SkipItsOffer7 uses 0799b. Changing usd alone therefore leaves
    /// the id as it was.
    /// </summary>
    private static StoreProduct SkipItBundle(ProductTypes type, string priceTag, float usd) =>
        Entry(type, $"Skip Its Offer {type - SkipItsOffer1 + 1}", usd, $"skip.rv.{priceTag}");
}

namespace Quendral3D.Game.LevelFlow;

/// <summary>The skip-its on sale: a limited offer for gold and the bundles of the store.</summary>
public sealed class SkipItsDTO
{
    public string experimentName = "";
    public string variantName = "";
    public bool enabled;
    public int limitedOfferSkipItsAmount;

    /// <summary>At 0 or less the limited offer is paid by watching a video.</summary>
    public int limitedOfferCoinCost;

    /// <summary>0 means no limit.</summary>
    public int limitedOfferPurchaseLimit;

    /// <summary>In seconds.</summary>
    public int limitedOfferCooldown;

    public List<SkipItsOfferConfig> offerConfigs = [];

    /// <summary>One bundle of skip-its in the store.</summary>
    public sealed class SkipItsOfferConfig
    {
        public int skipItsAmount;
        public string productId = "";

        /// <summary>Rich text; empty for no discount.</summary>
        public string discountText = "";

        public float pricePerSkipIt;
    }
}

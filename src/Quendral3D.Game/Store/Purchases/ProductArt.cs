/*
 * Picks a picture for a product, from a fixed path, from RewardIcons or from a path built out of
 * the product's position. The paths become Sprite values by implicit conversion.
 */
namespace Quendral3D.Game.Store;

/// <summary>The picture of each product.</summary>
public static class ProductArt
{
    /// <summary>
    /// Built on each read, so it follows the current LifeLook.
    /// </summary>
    public static Sprite StarterOffer => $"store/starter-offer-{RewardIcons.LifeLook}";

    /// <summary>
    /// The ranges depend on the order of ProductTypes. Ladder pictures are numbered from 1, so the
    /// product two above IncrementalOffer1 gets store/ladder-3. Products after IncrementalOffer14
    /// match no ladder case and get the gift picture.
    /// </summary>
    public static Sprite Of(ProductTypes product) => product switch
    {
        >= ProductTypes.Gold150 and <= ProductTypes.Gold8000 => RewardIcons.GoldPile(ProductContents.Of(product).Gold),
        ProductTypes.BeginnerBundle => $"store/bundle-beginner-{RewardIcons.LifeLook}",
        ProductTypes.MasterBundle => "store/bundle-master",
        ProductTypes.SuperBundle => "store/bundle-super",
        ProductTypes.MegaBundle => $"store/bundle-mega-{RewardIcons.LifeLook}",
        ProductTypes.GiantBundle => $"store/bundle-giant-{RewardIcons.LifeLook}",
        ProductTypes.LegendaryBundle => $"store/bundle-legendary-{RewardIcons.LifeLook}",
        ProductTypes.RemoveAds => RewardIcons.NoAds,
        ProductTypes.RemoveAdsOffer => "store/remove-ads-offer",
        ProductTypes.PiggyBank => "icons/piggy",
        ProductTypes.BattlePass => "icons/ticket-gold",
        >= ProductTypes.IncrementalOffer1 and <= ProductTypes.IncrementalOffer14 =>
            $"store/ladder-{product - ProductTypes.IncrementalOffer1 + 1}",
        ProductTypes.FlashSaleOffer1 => "store/flash-lightning",
        >= ProductTypes.SkipItsOffer1 and <= ProductTypes.SkipItsOffer22 => RewardIcons.SkipIt,
        _ => "rewards/gift-purple",
    };
}

/*
 * Turns products and offers into finished shop rows, so the storefront and the gold popup build
 * theirs the same way. Rows for products get their button from the given till, whose click starts
 * the purchase; the subscription and survey rows get a plain button with the caller's handler.
 * Gold packs, bundles and offers read their amounts from the reward controller while being built,
 * so the controllers must be ready by then.
 */
namespace Quendral3D.Game.Store;

/// <summary>Builds the rows that sell something. Each is named after its product.</summary>
public static class ShopRows
{
    public static PackRow GoldPack(ProductTypes product, ShopTill till)
    {
        int gold = Controllers.RewardController.CalculatePurchaseReward(product).GoldRewardAmount;
        return new PackRow(ProductArt.Of(product), $"{gold} Gold", till.ButtonFor(product)) { Name = $"{product}" };
    }

    public static BundleRow Bundle(ProductTypes product, Color color, ShopTill till, string? tag = null)
    {
        // The product must be in the catalogue, as a null from Find would throw here.
        var look = new OfferLook(ProductCatalogue.Find(product)!.ProductName, ProductArt.Of(product), color);
        var row = new BundleRow(look, till.ButtonFor(product)) { Name = $"{product}" };
        row.ShowContents(product);
        if (tag is not null)
            row.AddTag(tag);
        return row;
    }

    public static BundleRow Offer(InAppOfferTypes offer, ShopTill till)
    {
        var product = Controllers.InAppOfferController.GetProductTypeFromInAppOfferType(offer);
        // This row is named after the offer, not the product. The nested initializer switches on
        // the pill that BundleRow made hidden; it does not replace it.
        var row = new BundleRow(OfferLook.Of(offer), till.ButtonFor(product)) { Name = $"{offer}", Timer = { Active = true } };
        row.ShowContents(product);
        row.AddTag("Limited Time");
        return row;
    }

    public static PackRow RemoveAds(ShopTill till) =>
        new PackRow(RewardIcons.NoAds, "Remove Ads", till.ButtonFor(ProductTypes.RemoveAds), Palette.Pink.Lighten(0.6f))
        {
            Name = $"{ProductTypes.RemoveAds}",
        }.WithCaption("No banners, no breaks");

    public static PackRow Subscription(Action? onClick) => new PackRow(
        "store/subscription", "VIP Club", new GameButton("Join", Palette.Purple) { OnClick = onClick }, Palette.Purple.Lighten(0.6f))
        .WithCaption("No ads and a daily gift");

    /// <summary>
    /// The sound is left to the handler because the storefront ignores clicks while an answer is
    /// being checked, and stays silent then.
    /// </summary>
    public static PackRow Survey(Action onClick) =>
        new PackRow("icons/chat", "Survey", new GameButton("Start", Palette.Blue) { OnClick = onClick, Sound = ClickSound.ByHandler })
            .WithCaption($"Answer for {SurveyController.RewardGold} gold");
}

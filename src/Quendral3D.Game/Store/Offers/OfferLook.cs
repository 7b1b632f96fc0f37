/*
 * Gives each kind of offer one title, picture and colour, so that the popup window and the menu
 * bar dress alike. The overload is chosen by the offer's enum type.
 */
namespace Quendral3D.Game.Store;

/// <summary>How an offer presents itself, in its popup, on its bar and in the shop.</summary>
public sealed record OfferLook(string Title, Sprite? Picture, Color Color)
{
    public static OfferLook Of(IncrementalOfferTypes step) =>
        new("Super Deal", Controllers.IncrementalOfferController.GetAppropriateIncrementalOfferSprite(step), Palette.Purple);

    /// <summary>
    /// Any type other than RemoveAdsOffer gets the starter look, so a new in-app offer needs its
    /// own case.
    /// </summary>
    public static OfferLook Of(InAppOfferTypes offer) => offer == InAppOfferTypes.RemoveAdsOffer
        ? new("No Ads Offer", ProductArt.Of(ProductTypes.RemoveAdsOffer), Palette.Teal)
        : new("Starter Offer", ProductArt.StarterOffer, Palette.Blue);

    /// <summary>
    /// An unlisted holiday has no picture, which is why Picture is nullable.
    /// </summary>
    public static OfferLook Of(SpecialOfferTypes holiday) => holiday switch
    {
        SpecialOfferTypes.Christmas => new("Christmas Sale", "store/holiday-christmas", Palette.Red),
        SpecialOfferTypes.ValentinesDay => new("Valentine's Sale", "store/holiday-valentine", Palette.Pink),
        SpecialOfferTypes.Halloween => new("Halloween Sale", "store/holiday-halloween", Palette.Purple.Shade(0.3f)),
        SpecialOfferTypes.Easter => new("Easter Sale", "store/holiday-easter", Palette.Green),
        _ => new("Special Offer", null, Palette.Blue),
    };
}

namespace Quendral3D.Game.Store;

/// <summary>A holiday's offer, whose store id is the one that the flash sale is sold under.</summary>
public sealed class SpecialOfferPopup() : OfferPopup<SpecialOfferPopupArgs>("special_offer_popup")
{
    protected override void ArrangePopup(SpecialOfferPopupArgs popupArgs)
    {
        Window.Dress(OfferLook.Of(popupArgs.SpecialOfferType));
        Sell(ProductTypes.SpecialDayOffer, pricedAs: ProductTypes.FlashSaleOffer1);
    }
}

namespace Quendral3D.Game.Store;

/// <summary>A step of the offer ladder.</summary>
public sealed class IncrementalOfferPopup() : OfferPopup<IncrementalOfferPopupArgs>("incremental_offer_popup")
{
    protected override void ArrangePopup(IncrementalOfferPopupArgs popupArgs)
    {
        Window.Dress(OfferLook.Of(popupArgs.IncrementalOfferType));
        Sell(Controllers.IncrementalOfferController.GetProductTypeFromIncrementalOfferType(popupArgs.IncrementalOfferType));
    }
}

/// <summary>The remove-ads offer or the starter offer, with the time it has left. It closes when the offer ends.</summary>
public sealed class InAppOfferPopup() : OfferPopup<InAppOfferPopupArgs>("iap_popup")
{
    protected override void ArrangePopup(InAppOfferPopupArgs popupArgs)
    {
        var offers = Controllers.InAppOfferController;
        Window.Dress(OfferLook.Of(popupArgs.InAppOfferType));
        Sell(offers.GetProductTypeFromInAppOfferType(popupArgs.InAppOfferType));
        Window.Timer.Active = true;
        // The popup closes itself at the end: the menu's button that would close it may not be on screen, and an ended
        // offer must not be sold.
        new Countdown(this, offers.GetRemainingTimestampToInAppOfferFinish, text => Window.Timer.Text = text, () => ClosePopup()).Start();
    }
}

/// <summary>A holiday's offer, whose store id is the one that the flash sale is sold under.</summary>
public sealed class SpecialOfferPopup() : OfferPopup<SpecialOfferPopupArgs>("special_offer_popup")
{
    protected override void ArrangePopup(SpecialOfferPopupArgs popupArgs)
    {
        Window.Dress(OfferLook.Of(popupArgs.SpecialOfferType));
        Sell(ProductTypes.SpecialDayOffer, pricedAs: ProductTypes.FlashSaleOffer1);
    }
}

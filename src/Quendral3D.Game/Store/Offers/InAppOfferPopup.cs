namespace Quendral3D.Game.Store;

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

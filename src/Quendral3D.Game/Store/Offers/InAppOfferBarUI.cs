/*
 * Ties the menu's button to the current timed offer each time it is enabled: it reads the offer,
 * dresses itself for it, and starts a countdown that writes the caption. Its purchase handlers are
 * subscribed only while it is enabled. Between two enables the offer in the field does not change.
 */
namespace Quendral3D.Game.Store;

/// <summary>The menu's button for the timed offer. When the time runs out it hides, and closes the offer's popup.</summary>
public sealed class InAppOfferBarUI : OfferBar
{
    private InAppOfferTypes _offer;

    public InAppOfferBarUI()
        : base("") => ShowsClock = true;

    private static InAppOfferController Offers => Controllers.InAppOfferController;

    public void SetInAppOfferBarStatus(bool status) => Active = status;

    protected override void ShowPopup() => Offers.ShowInAppOfferPopup(_offer);

    protected override void OnEnable()
    {
        base.OnEnable();
        SubscribeUntilDisabled(
            () => Offers.OnInAppOfferPurchaseStart += OnPurchaseStart,
            () => Offers.OnInAppOfferPurchaseStart -= OnPurchaseStart);
        SubscribeUntilDisabled(() => Offers.OnInAppOfferPurchased += OnPurchased, () => Offers.OnInAppOfferPurchased -= OnPurchased);
        _offer = Controllers.UserController.GetCurrentInAppOfferType();
        Dress(OfferLook.Of(_offer));
        new Countdown(this, Offers.GetRemainingTimestampToInAppOfferFinish, text => Caption = text, OnOfferFinished).Start();
    }

    /// <summary>
    /// Lives are held back only for the starter offer; for the other offer that counter is left
    /// alone.
    /// </summary>
    private void OnPurchaseStart() => HoldCounters(includingLives: _offer == InAppOfferTypes.StarterOffer);

    private void OnOfferFinished()
    {
        Active = false;
        // Checks the type first, so that another popup on screen is not closed by mistake.
        if (Controllers.PopupController.GetCurrentActivePopup() is InAppOfferPopup)
            Controllers.PopupController.CloseActivePopup();
    }
}

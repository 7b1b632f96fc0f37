namespace Quendral3D.Game.Store;

/// <summary>The menu's button for the holiday offer, which the menu never shows while those are switched off.</summary>
public sealed class SpecialOfferBarUI() : OfferBar("Special")
{
    private static SpecialOfferTypes Holiday => Controllers.UserController.GetCurrentSpecialOfferType();

    public void SetSpecialOfferBarStatus(bool status) => Active = status;

    protected override void ShowPopup() => Controllers.SpecialOfferController.ShowSpecialOfferPopup(Holiday);

    protected override void OnEnable()
    {
        base.OnEnable();
        SubscribeUntilDisabled(
            () => Controllers.SpecialOfferController.OnSpecialOfferPurchaseStart += HoldBothCounters,
            () => Controllers.SpecialOfferController.OnSpecialOfferPurchaseStart -= HoldBothCounters);
        Dress(OfferLook.Of(Holiday));
    }
}

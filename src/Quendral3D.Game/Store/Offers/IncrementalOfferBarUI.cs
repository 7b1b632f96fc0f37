/*
 * Dresses itself for the ladder's current step whenever it is enabled, and listens to the ladder's
 * purchases until it is disabled.
 */
namespace Quendral3D.Game.Store;

/// <summary>The menu's button for the current step of the offer ladder.</summary>
public sealed class IncrementalOfferBarUI() : OfferBar("Deal")
{
    private static IncrementalOfferController Ladder => Controllers.IncrementalOfferController;

    /// <summary>
    /// A true status shows the button only if the ladder has an offer available; false hides it
    /// regardless.
    /// </summary>
    public void SetIncrementalOfferBarStatus(bool status) => Active = status && Ladder.IsIncrementalOfferAvailable();

    /// <summary>
    /// Asks for the step at the moment of the click, not the one it was dressed for.
    /// </summary>
    protected override void ShowPopup() => Ladder.ShowIncrementalOfferPopup(Ladder.GetCurrentIncrementalOfferType());

    protected override void OnEnable()
    {
        base.OnEnable();
        SubscribeUntilDisabled(
            () => Ladder.OnIncrementalOfferPurchaseStart += HoldBothCounters,
            () => Ladder.OnIncrementalOfferPurchaseStart -= HoldBothCounters);
        SubscribeUntilDisabled(
            () => Ladder.OnIncrementalOfferPurchased += OnPurchased,
            () => Ladder.OnIncrementalOfferPurchased -= OnPurchased);
        Dress(OfferLook.Of(Ladder.GetCurrentIncrementalOfferType()));
    }
}

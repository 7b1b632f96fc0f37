/*
 * Decides which timed offer is current, for how long, and when its popup opens by itself. The
 * state lives in UserController: the current offer, its end time and the list of those bought;
 * only the time of the last automatic popup is in the settings. ArrangeInAppOfferType moves on to
 * the next offer once the current one has finished, and a purchase finishes it early by setting
 * its end time to now. The bar and the popup read the remaining time from here.
 */
namespace Quendral3D.Game.Store;

/// <summary>The remove-ads offer and the starter offer, which take turns from the second launch on until each is bought.</summary>
public sealed class InAppOfferController : Node
{
    /// <summary>
    /// 48 hours for each window.
    /// </summary>
    private const int WindowMinutes = 2880;

    public event Action? OnInAppOfferPurchaseStart;
    [Named]
    public event Action? OnInAppOfferPurchaseSuccess;
    [Named]
    public event Action? OnInAppOfferPopupOpen;
    [Named]
    public event Action? OnInAppOfferPopupClose;

    /// <summary>Raised when an offer is bought while it is the current one.</summary>
    public event Action<InAppOfferTypes>? OnInAppOfferPurchased;

    private static UserController User => Controllers.UserController;

    /// <summary>
    /// The offer's type is part of the key, so that showing one offer does not use up the other's
    /// automatic popup for the day.
    /// </summary>
    private static string LastShownKey => $"LastShowInAppOfferPopupTime_{User.GetCurrentInAppOfferType()}";

    /// <summary>Opens the next offer's window unless one is running.</summary>
    public void ArrangeInAppOfferType()
    {
        var current = User.GetCurrentInAppOfferType();
        // A bought offer counts as finished too, because its purchase sets the end time to now.
        if (User.GetSessionCount() > 1 && (current == InAppOfferTypes.None || IsInAppOfferFinished()))
            SetNextInAppOfferType(current);
    }

    /// <summary>In seconds.</summary>
    public int GetRemainingTimestampToInAppOfferFinish() =>
        Math.Max(0, User.GetInAppOfferEndTimestamp() - Controllers.TimeController.GetServerUTCTimestamp());

    public bool IsInAppOfferFinished() => GetRemainingTimestampToInAppOfferFinish() == 0;

    public bool IsInAppOfferAvailable() =>
        HasOffer() && !User.GetPurchasedInAppOfferTypes().Contains(User.GetCurrentInAppOfferType()) && !IsInAppOfferFinished();

    /// <summary>
    /// Whatever is not the remove-ads offer, None included, maps to the beginner bundle, so check
    /// for an offer first.
    /// </summary>
    public ProductTypes GetProductTypeFromInAppOfferType(InAppOfferTypes offer) =>
        offer == InAppOfferTypes.RemoveAdsOffer ? ProductTypes.RemoveAdsOffer : ProductTypes.BeginnerBundle;

    [Named]
    public InAppOfferTypes GetInAppOfferTypeFromProductType(ProductTypes product) =>
        product == ProductTypes.RemoveAdsOffer ? InAppOfferTypes.RemoveAdsOffer : InAppOfferTypes.StarterOffer;

    /// <summary>An offer whose contents the player already has is recorded as bought on the way.</summary>
    public InAppOfferTypes GetNextInAppOfferType(InAppOfferTypes current)
    {
        // Switches sides on each turn until it meets an offer the player does not own. From None,
        // with ads already removed: remove-ads is recorded as bought, then the starter offer is
        // returned. If that is owned too, it is recorded, the condition fails, and the result is
        // None.
        while (!User.GetPurchasedInAppOfferTypes().Contains(InAppOfferTypes.RemoveAdsOffer)
            || !User.GetPurchasedInAppOfferTypes().Contains(InAppOfferTypes.StarterOffer))
        {
            current = current == InAppOfferTypes.RemoveAdsOffer ? InAppOfferTypes.StarterOffer : InAppOfferTypes.RemoveAdsOffer;
            bool isOwned = current == InAppOfferTypes.RemoveAdsOffer ? User.IsAdsRemoved() : User.IsBeginnerBundlePurchased();
            if (!isOwned)
                return current;
            User.AddInAppOfferTypeToPurchasedInAppOfferTypes(current);
        }

        return InAppOfferTypes.None;
    }

    public void SetNextInAppOfferType(InAppOfferTypes current)
    {
        var next = GetNextInAppOfferType(current);
        // With nothing left to offer, the last offer and its past end time stay as they are.
        if (next == InAppOfferTypes.None)
            return;

        User.SetCurrentInAppOfferType(next);
        // Set together with the type, since the remaining time is read for whichever offer is
        // current.
        User.SetInAppOfferEndTimestamp(Controllers.TimeController.AddMinutesToCurrentTimestamp(WindowMinutes));
    }

    /// <summary>
    /// The lambdas look up the events when they are called, so a handler subscribed after the popup
    /// opened is still reached.
    /// </summary>
    public void ShowInAppOfferPopup(InAppOfferTypes offer) => Controllers.PopupController.ShowInAppOfferPopup(new(
        offer,
        () => OnInAppOfferPurchaseStart?.Invoke(),
        () => OnInAppOfferPurchaseSuccess?.Invoke(),
        () => OnInAppOfferPopupOpen?.Invoke(),
        () => OnInAppOfferPopupClose?.Invoke()));

    /// <summary>Once a UTC day for each offer.</summary>
    public bool ShouldShowInAppOfferPopupAutomatic() =>
        HasOffer() && Controllers.TimeController.CheckCurrentDayFutureFromGivenUTCTimestamp(Prefs.GetInt(LastShownKey));

    public void ShowInAppOfferPopupAutomatic()
    {
        // The time is stored under the current offer's key, which
        // ShouldShowInAppOfferPopupAutomatic reads on its next check.
        Prefs.SetInt(LastShownKey, Controllers.TimeController.GetServerUTCTimestamp());
        ShowInAppOfferPopup(User.GetCurrentInAppOfferType());
    }

    protected override void OnStart() => Subscribe(
        () => Controllers.PurchaseController.OnPurchaseItemSucceed += OnPurchaseItemSucceed,
        () => Controllers.PurchaseController.OnPurchaseItemSucceed -= OnPurchaseItemSucceed);

    private static bool HasOffer() => User.GetSessionCount() != 1 && User.GetCurrentInAppOfferType() != InAppOfferTypes.None;

    private void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward reward)
    {
        if (!reward.IsBeginnerBundlePurchased && !reward.IsRemoveAds)
            return;

        // A reward with both flags counts as the remove-ads offer.
        var offer = reward.IsRemoveAds ? InAppOfferTypes.RemoveAdsOffer : InAppOfferTypes.StarterOffer;
        if (User.GetCurrentInAppOfferType() == offer)
        {
            // Raised before the end time changes, so handlers are called before this purchase ends
            // the offer. Afterwards the remaining time is 0, which also ends the countdowns of the
            // bar and the popup.
            OnInAppOfferPurchased?.Invoke(offer);
            User.SetInAppOfferEndTimestamp(Controllers.TimeController.GetServerUTCTimestamp());
        }

        // Recorded even when the offer was bought outside its turn, so that IsInAppOfferAvailable
        // turns it down later.
        User.AddInAppOfferTypeToPurchasedInAppOfferTypes(offer);
    }
}

/*
 * Keeps the player's purchase history, lifetime payment and ad value totals, subscription times
 * and current offers, all held in the shared `_user` record. Values reached through `UserCounters`
 * are written by `SetCount`, which adds the difference to a delta and then saves as the counter's
 * entry says. Plain fields go through `Store`, which writes and saves but tracks no delta. Lists
 * go through `StoreList`, which makes the value and its delta one and the same list. Nothing
 * reaches storage until `InitUser` has loaded the record, because saving is skipped before that.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    /// <summary>
    /// The limit itself still counts as not spending, since `GetSpenderSegment` tests for strictly
    /// more than this.
    /// </summary>
    private const int MaxGoldOfNonSpender = 200;

    public event Action<InAppOfferTypes>? OnCurrentInAppOfferTypeChanged;
    [Named]
    public event Action<SpecialOfferTypes>? OnCurrentSpecialOfferTypeChanged;

    /// <summary>
    /// Bought gold is tested before ad removal, so it wins when both apply. With ads removed, 200
    /// gold gives `AdFree` and 201 gives `Spender`; with 200 gold and ads still on, the result is
    /// `NonSpender`.
    /// </summary>
    public SpenderSegment GetSpenderSegment()
    {
        if (_user.PurchasedTotalGoldCount > MaxGoldOfNonSpender)
            return SpenderSegment.Spender;
        return _user.IsAdsRemoved ? SpenderSegment.AdFree : SpenderSegment.NonSpender;
    }

    public bool GetIsPayer() => _user.IsPayer;
    public void SetIsPayer(bool value) => Store(ref _user.IsPayer, value);

    [Named]
    public string GetLastFyberOfferWallTransactionId() => _user.LastFyberOfferWallTransactionId;
    [Named]
    public void SetLastFyberOfferWallTransactionId(string value) => Store(ref _user.LastFyberOfferWallTransactionId, value);

    [Named]
    public int GetLastPurchaseTimestamp() => CountOf(UserCounters.LastPurchaseTimestamp);
    [Named]
    public int GetLastPurchaseTimestampDelta() => DeltaOf(UserCounters.LastPurchaseTimestamp);
    /// <summary>
    /// The delta of a timestamp is the distance it has moved, not a time. Going from 400 to 1000
    /// adds 600 to whatever `GetLastPurchaseTimestampDelta` held.
    /// </summary>
    public void SetLastPurchaseTimestamp(int value) => SetCount(UserCounters.LastPurchaseTimestamp, value);

    public int GetPurchasedTotalGoldCount() => CountOf(UserCounters.PurchasedTotalGoldCount);
    [Named]
    public int GetPurchasedTotalGoldCountDelta() => DeltaOf(UserCounters.PurchasedTotalGoldCount);
    public void SetPurchasedTotalGoldCount(int value) => SetCount(UserCounters.PurchasedTotalGoldCount, value);
    /// <summary>
    /// Passes through the setter so that the delta grows by the same amount. Adding 50 to a total
    /// of 180 stores 230, adds 50 to the delta and moves the player past the spender limit.
    /// </summary>
    public void AddPurchasedTotalGoldCount(int amount) => SetPurchasedTotalGoldCount(GetPurchasedTotalGoldCount() + amount);

    public bool IsBeginnerBundlePurchased() => _user.IsBeginnerBundlePurchased;
    /// <summary>
    /// Flushed, so the purchase mark heads for the disk at once instead of waiting for the frame to
    /// end.
    /// </summary>
    public void SetBeginnerBundlePurchased(bool value) => Store(ref _user.IsBeginnerBundlePurchased, value, flush: true);

    public int GetShopEnteredCount() => _user.ShopEnteredCount;
    public void IncrementShopEnteredCount() => Store(ref _user.ShopEnteredCount, _user.ShopEnteredCount + 1, flush: true);

    public SubscriptionTypes GetSubscriptionType() => _user.SubscriptionType;
    public void SetSubscriptionType(SubscriptionTypes value) => Store(ref _user.SubscriptionType, value, flush: true);

    public int GetSubscriptionEndTimestamp() => CountOf(UserCounters.SubscriptionEndTimestamp);
    [Named]
    public int GetSubscriptionEndTimestampDelta() => DeltaOf(UserCounters.SubscriptionEndTimestamp);
    public void SetSubscriptionEndTimestamp(int value) => SetCount(UserCounters.SubscriptionEndTimestamp, value);

    public int GetSubscriptionRewardsClaimTimestamp() => CountOf(UserCounters.SubscriptionRewardsClaimTimestamp);
    [Named]
    public int GetSubscriptionRewardsClaimTimestampDelta() => DeltaOf(UserCounters.SubscriptionRewardsClaimTimestamp);
    public void SetSubscriptionRewardsClaimTimestamp(int value) => SetCount(UserCounters.SubscriptionRewardsClaimTimestamp, value);

    public float GetTotalPaymentAmount() => _user.TotalPaymentAmount;

    /// <summary>
    /// The player stats receive the payment with the current server time, and the total grows by
    /// the same sum. `Store` comes last so that its save takes in both changes.
    /// </summary>
    public void AddTotalPaymentAmount(float usd)
    {
        _user.playerStats.OnMoneySpent(Now, usd);
        Store(ref _user.TotalPaymentAmount, _user.TotalPaymentAmount + usd);
    }

    public float GetTotalLifeTimeValue() => _user.TotalLifeTimeValue;
    public void AddTotalLifeTimeValue(float usd) => Store(ref _user.TotalLifeTimeValue, _user.TotalLifeTimeValue + usd);
    [Named]
    public void ResetTotalLifeTimeValue() => Store(ref _user.TotalLifeTimeValue, 0);

    [Named]
    public float GetTotalAdLifeTimeValue() => _user.TotalAdLifeTimeValue;
    public void AddTotalAdLifeTimeValue(float usd) => Store(ref _user.TotalAdLifeTimeValue, _user.TotalAdLifeTimeValue + usd);
    [Named]
    public void ResetTotalAdLifeTimeValue() => Store(ref _user.TotalAdLifeTimeValue, 0);

    public float GetCurrentAdLifeTimeValue() => _user.CurrentAdLifeTimeValue;
    /// <summary>
    /// This sum and `TotalAdLifeTimeValue` are separate fields. Adding to one or resetting it
    /// leaves the other as it was, so a caller that needs both must update both.
    /// </summary>
    public void AddCurrentAdLifeTimeValue(float usd) => Store(ref _user.CurrentAdLifeTimeValue, _user.CurrentAdLifeTimeValue + usd);
    public void ResetCurrentAdLifeTimeValue() => Store(ref _user.CurrentAdLifeTimeValue, 0);

    public int GetLastLifeTimeValueSendPrice() => _user.LastLifeTimeValueSendPrice;
    public void SetLastLifeTimeValueSendPrice(int value) => Store(ref _user.LastLifeTimeValueSendPrice, value);

    public int GetInAppOfferEndTimestamp() => CountOf(UserCounters.InAppOfferEndTimestamp);
    [Named]
    public int GetInAppOfferEndTimestampDelta() => DeltaOf(UserCounters.InAppOfferEndTimestamp);
    /// <summary>
    /// Only the end time changes here. The offer type is set on its own by
    /// `SetCurrentInAppOfferType`, which is also what notifies listeners.
    /// </summary>
    public void SetInAppOfferEndTimestamp(int value) => SetCount(UserCounters.InAppOfferEndTimestamp, value);

    public InAppOfferTypes GetCurrentInAppOfferType() => _user.CurrentInAppOfferType;

    /// <summary>
    /// The field is written before the event, so a handler that calls `GetCurrentInAppOfferType`
    /// sees the new type. There is no comparison with the old value, so setting the same type again
    /// also saves and raises the event.
    /// </summary>
    public void SetCurrentInAppOfferType(InAppOfferTypes value)
    {
        Store(ref _user.CurrentInAppOfferType, value, flush: true);
        OnCurrentInAppOfferTypeChanged?.Invoke(value);
    }

    public SpecialOfferTypes GetCurrentSpecialOfferType() => _user.CurrentSpecialOfferType;

    /// <summary>
    /// Keeps the same order as the in-app offer setter: store and flush first, then notify, even
    /// when the type has not changed.
    /// </summary>
    public void SetCurrentSpecialOfferType(SpecialOfferTypes value)
    {
        Store(ref _user.CurrentSpecialOfferType, value, flush: true);
        OnCurrentSpecialOfferTypeChanged?.Invoke(value);
    }

    [Named]
    public int GetLastSpecialOfferPurchaseYear() => _user.LastSpecialOfferPurchaseYear;
    [Named]
    public void SetLastSpecialOfferPurchaseYear(int value) => Store(ref _user.LastSpecialOfferPurchaseYear, value);

    public IncrementalOfferTypes GetLastPurchasedIncrementalOfferType() => _user.LastPurchasedIncrementalOfferType;
    public void SetLastPurchasedIncrementalOfferType(IncrementalOfferTypes value) =>
        Store(ref _user.LastPurchasedIncrementalOfferType, value);

    /// <summary>
    /// Hands out the list itself and not a copy. A caller that edits it changes the player's record
    /// without a save or a sync flag.
    /// </summary>
    public List<ProductTypes> GetPurchasedProductTypes() => ListOf(UserLists.PurchasedProductTypes);
    [Named]
    public List<ProductTypes> GetPurchasedProductTypesDelta() => DeltaOf(UserLists.PurchasedProductTypes);
    /// <summary>
    /// Value and delta end up as the same list object, so the delta holds the full list and not
    /// just the new entries. The caller's list becomes the record's list, and later edits to it
    /// show in both.
    /// </summary>
    public void SetPurchasedProductTypes(List<ProductTypes> value) => StoreList(UserLists.PurchasedProductTypes, value);
    /// <summary>
    /// `AddOnce` leaves the list alone and saves nothing when the type is already there. Otherwise
    /// it appends to the live list and passes that to the setter, which saves and raises the list's
    /// sync flag, if it has one.
    /// </summary>
    public void AddProductTypeToPurchasedProductTypes(ProductTypes type) =>
        AddOnce(_user.PurchasedProductTypes, type, SetPurchasedProductTypes);

    public List<InAppOfferTypes> GetPurchasedInAppOfferTypes() => ListOf(UserLists.PurchasedInAppOfferTypes);
    [Named]
    public List<InAppOfferTypes> GetPurchasedInAppOfferTypesDelta() => DeltaOf(UserLists.PurchasedInAppOfferTypes);
    public void SetPurchasedInAppOfferTypes(List<InAppOfferTypes> value) => StoreList(UserLists.PurchasedInAppOfferTypes, value);
    public void AddInAppOfferTypeToPurchasedInAppOfferTypes(InAppOfferTypes type) =>
        AddOnce(_user.PurchasedInAppOfferTypes, type, SetPurchasedInAppOfferTypes);

    [Named]
    public List<SpecialOfferTypes> GetPurchasedSpecialOfferTypes() => ListOf(UserLists.PurchasedSpecialOfferTypes);
    [Named]
    public List<SpecialOfferTypes> GetPurchasedSpecialOfferTypesDelta() => DeltaOf(UserLists.PurchasedSpecialOfferTypes);
    public void SetPurchasedSpecialOfferTypes(List<SpecialOfferTypes> value) => StoreList(UserLists.PurchasedSpecialOfferTypes, value);
    [Named]
    public void AddSpecialOfferTypeToPurchasedSpecialOfferTypes(SpecialOfferTypes type) =>
        AddOnce(_user.PurchasedSpecialOfferTypes, type, SetPurchasedSpecialOfferTypes);

    public List<IncrementalOfferTypes> GetPurchasedIncrementalOfferTypes() => ListOf(UserLists.PurchasedIncrementalOfferTypes);
    [Named]
    public List<IncrementalOfferTypes> GetPurchasedIncrementalOfferTypesDelta() => DeltaOf(UserLists.PurchasedIncrementalOfferTypes);
    public void SetPurchasedIncrementalOfferTypes(List<IncrementalOfferTypes> value) =>
        StoreList(UserLists.PurchasedIncrementalOfferTypes, value);
    /// <summary>
    /// The entry goes into the incremental offer list, whatever the method name suggests; the
    /// special offer list is not touched.
    /// </summary>
    public void AddIncrementalOfferTypeToPurchasedSpecialOfferTypes(IncrementalOfferTypes type) =>
        AddOnce(_user.PurchasedIncrementalOfferTypes, type, SetPurchasedIncrementalOfferTypes);
}

/*
 * Holds the rules for the player's subscription, whose type, end and last claim are stored in
 * UserController. Starting or ending one updates that state before raising the event, so listeners
 * can query it at once. For the daily gift, the reward popup calls
 * ClaimSubscriptionRewardsOnServer first and grants the gift through its claim callback only when
 * that succeeds. Both offer popups report their closing through the same event.
 */
namespace Quendral3D.Game.Store;

/// <summary>Keeps the player's subscription, shows its offers and claims its daily gift.</summary>
public sealed class SubscriptionController : Node
{
    /// <summary>
    /// The distance between the product values of neighbouring subscription types, so the order of
    /// both enums matters to the conversion below.
    /// </summary>
    private const int ProductValueStep = 5;
    private const string BasicOfferShownSetting = "LastShowSubscriptionBasicOfferPopupTime";

    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(SubscriptionController));

    public event Action? SubscriptionStarted;
    public event Action? SubscriptionEnded;
    public event Action? SubscriptionOfferPopupClosed;

    public void StartSubscription(ProductTypes product)
    {
        // The type is stored even when the current product has no end date. In that case the
        // method stops below, with the end timestamp unchanged and SubscriptionStarted not raised.
        Controllers.UserController.SetSubscriptionType(GetSubscriptionTypeFromProductType(product));
        if (Controllers.PurchaseController.GetCurrentProduct()?.SubscriptionEnd is not { } end)
            return;

        int timestamp = Controllers.TimeController.DateTimeToTimeStamp(end);
        _logController.Log(VeskLogLevels.Warning, $"Subscription End Time -> {end} - Timestamp -> {timestamp}");
        Controllers.UserController.SetSubscriptionEndTimestamp(timestamp);
        SubscriptionStarted?.Invoke();
    }

    [Named]
    public void EndSubscription()
    {
        Controllers.UserController.SetAdsRemovedSubscription(false);
        // Must come before the event: listeners ask CheckSubscriptionActiveFromType, which has to
        // answer false by then. The stored end timestamp is left alone.
        Controllers.UserController.SetSubscriptionType(SubscriptionTypes.None);
        SubscriptionEnded?.Invoke();
    }

    /// <summary>
    /// Goes by the stored type alone, so it stays true past the end time until EndSubscription
    /// runs.
    /// </summary>
    public bool CheckSubscriptionActiveFromType() => Controllers.UserController.GetSubscriptionType() != SubscriptionTypes.None;

    [Named]
    public bool CheckSubscriptionActiveFromTime() =>
        Controllers.UserController.GetSubscriptionEndTimestamp() >= Controllers.TimeController.GetServerUTCTimestamp();

    /// <summary>
    /// The first test keeps a stored None from matching the default that the conversion gives for
    /// an unknown product.
    /// </summary>
    public bool IsSubscribedTo(ProductTypes product) =>
        CheckSubscriptionActiveFromType()
        && Controllers.UserController.GetSubscriptionType() == GetSubscriptionTypeFromProductType(product);

    /// <summary>
    /// Inverts GetProductTypeFromSubscriptionType by trying each type. None is left out because
    /// that method returns a product for it as well. Without a match the result is the enum's zero
    /// value.
    /// </summary>
    public SubscriptionTypes GetSubscriptionTypeFromProductType(ProductTypes product) => Enum.GetValues<SubscriptionTypes>()
        .FirstOrDefault(type => type != SubscriptionTypes.None && GetProductTypeFromSubscriptionType(type) == product);

    /// <summary>
    /// A type two places above SubscriptionWeeklyCheap gives SubscriptionPackWeekly1 + 5 * 2, a
    /// value 10 higher. SubscriptionWeeklyCheap itself and everything outside the range give the
    /// weekly product.
    /// </summary>
    public ProductTypes GetProductTypeFromSubscriptionType(SubscriptionTypes type) =>
        type is > SubscriptionTypes.SubscriptionWeeklyCheap and <= SubscriptionTypes.SubscriptionYearlyExpensive
            ? ProductTypes.SubscriptionPackWeekly1 + ProductValueStep * (type - SubscriptionTypes.SubscriptionWeeklyCheap)
            : ProductTypes.SubscriptionPackWeekly1;

    /// <summary>Whether the last claim lies on an earlier UTC day.</summary>
    public bool IsDailyRewardOpen() =>
        Controllers.TimeController.CheckCurrentDayFutureFromGivenUTCTimestamp(
            Controllers.UserController.GetSubscriptionRewardsClaimTimestamp());

    public bool CheckShowSubscriptionRewardPopupRequirements() => CheckSubscriptionActiveFromType() && IsDailyRewardOpen();

    [Named]
    public bool CheckShowSubscriptionBasicOfferPopupRequirements() =>
        !Controllers.PopupController.IsPopupActive() && !CheckSubscriptionActiveFromType()
        && Controllers.UserController.GetSessionCount() != 1
        && Controllers.TimeController.CheckCurrentDayFutureFromGivenUTCTimestamp(Prefs.GetInt(BasicOfferShownSetting));

    [Named]
    public void ShowSubscriptionBasicOfferPopup()
    {
        // Records the showing that the check above reads, which limits the offer to one a day for
        // callers that ask first.
        Prefs.SetInt(BasicOfferShownSetting, Controllers.TimeController.GetServerUTCTimestamp());
        Controllers.PopupController.ShowSubscriptionBasicOfferPopup(new(onPopupClose: () => SubscriptionOfferPopupClosed?.Invoke()));
    }

    public void ShowSubscriptionAdvancedOfferPopup(Action? onClose = null) =>
        Controllers.PopupController.ShowSubscriptionAdvancedOfferPopup(
            new(onPopupClose: (() => SubscriptionOfferPopupClosed?.Invoke()) + onClose));

    /// <param name="onClaim">Called once the backend has confirmed the claim, just before the gift is granted.</param>
    /// <param name="onClose">Told whether the gift was granted.</param>
    public void ShowSubscriptionRewardPopup(Action<SubscriptionReward>? onClaim, Action<bool>? onClose)
    {
        // Shared by both callbacks: Claim sets it, and the close callback reads it only when the
        // popup closes, so a popup closed without a claim reports false.
        bool isClaimed = false;
        // Calculated once, so the gift shown, the one passed to onClaim and the one granted are
        // the same.
        var reward = Controllers.RewardController.CalculateSubscriptionReward();
        Controllers.PopupController.ShowSubscriptionRewardPopup(new(reward, Claim, onPopupClose: () => onClose?.Invoke(isClaimed)));

        void Claim()
        {
            isClaimed = true;
            onClaim?.Invoke(reward);
            Controllers.RewardController.ClaimSubscriptionReward(reward);
        }
    }

    /// <summary>Closes the day when the backend confirms the claim, and answers whether it did.</summary>
    public void ClaimSubscriptionRewardsOnServer(Action<bool>? onComplete) =>
        Controllers.NetworkController.ClaimSubscriptionRewardsRequest(response =>
        {
            _logController.Log($"OnClaimSubscriptionRewardsRequestFinished Code -> {response.serverReturnCode}"
                + $" - Claim Timestamp: {response.subscriptionRewardsClaimTimestamp}");
            // A ticket left unanswered on an earlier day settles that day's gift, and leaves today's open.
            if (response.IsOk)
                Controllers.UserController.SetSubscriptionRewardsClaimTimestamp(response.subscriptionRewardsClaimTimestamp > 0
                    ? response.subscriptionRewardsClaimTimestamp
                    : Controllers.TimeController.GetServerUTCTimestamp());

            // The backend may already count the day's gift: from another device, or from a ticket this game no longer holds.
            else if (response.Code == ReturnCodes.AlreadyClaimed)
                Controllers.InformationTextController.ShowInfoText(DailyRewardPopup.AlreadyClaimedText);
            // AlreadyClaimed also answers false, so the caller grants nothing although the day's
            // gift is settled on the backend.
            onComplete?.Invoke(response.IsOk);
        });
}

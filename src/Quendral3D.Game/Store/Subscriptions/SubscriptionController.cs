namespace Quendral3D.Game.Store;

/// <summary>Keeps the player's subscription, shows its offers and claims its daily gift.</summary>
public sealed partial class SubscriptionController : Node
{
    private const int ProductValueStep = 5;

    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(SubscriptionController));

    public event Action? SubscriptionStarted;
    public event Action? SubscriptionEnded;

    public void StartSubscription(ProductTypes product)
    {
        Controllers.UserController.SetSubscriptionType(GetSubscriptionTypeFromProductType(product));
        if (Controllers.PurchaseController.GetCurrentProduct()?.SubscriptionEnd is not { } end)
            return;

        int timestamp = Controllers.TimeController.DateTimeToTimeStamp(end);
        _logController.Log(VeskLogLevels.Warning, $"Subscription End Time -> {end} - Timestamp -> {timestamp}");
        Controllers.UserController.SetSubscriptionEndTimestamp(timestamp);
        SubscriptionStarted?.Invoke();
    }

    public void EndSubscription()
    {
        Controllers.UserController.SetAdsRemovedSubscription(false);
        Controllers.UserController.SetSubscriptionType(SubscriptionTypes.None);
        SubscriptionEnded?.Invoke();
    }

    public bool CheckSubscriptionActiveFromType() => Controllers.UserController.GetSubscriptionType() != SubscriptionTypes.None;

    public bool CheckSubscriptionActiveFromTime() =>
        Controllers.UserController.GetSubscriptionEndTimestamp() >= Controllers.TimeController.GetServerUTCTimestamp();

    public bool IsSubscribedTo(ProductTypes product) =>
        CheckSubscriptionActiveFromType() && Controllers.UserController.GetSubscriptionType() == GetSubscriptionTypeFromProductType(product);

    public SubscriptionTypes GetSubscriptionTypeFromProductType(ProductTypes product) => Enum.GetValues<SubscriptionTypes>()
        .FirstOrDefault(type => type != SubscriptionTypes.None && GetProductTypeFromSubscriptionType(type) == product);

    public ProductTypes GetProductTypeFromSubscriptionType(SubscriptionTypes type) =>
        type is > SubscriptionTypes.SubscriptionWeeklyCheap and <= SubscriptionTypes.SubscriptionYearlyExpensive
            ? ProductTypes.SubscriptionPackWeekly1 + ProductValueStep * (type - SubscriptionTypes.SubscriptionWeeklyCheap)
            : ProductTypes.SubscriptionPackWeekly1;

    /// <summary>Whether the last claim lies on an earlier UTC day.</summary>
    public bool IsDailyRewardOpen() =>
        Controllers.TimeController.CheckCurrentDayFutureFromGivenUTCTimestamp(Controllers.UserController.GetSubscriptionRewardsClaimTimestamp());

    public bool CheckShowSubscriptionRewardPopupRequirements() => CheckSubscriptionActiveFromType() && IsDailyRewardOpen();

    /// <summary>Closes the day when the backend confirms the claim, and answers whether it did.</summary>
    public void ClaimSubscriptionRewardsOnServer(Action<bool>? onComplete) =>
        Controllers.NetworkController.ClaimSubscriptionRewardsRequest(response =>
        {
            _logController.Log($"OnClaimSubscriptionRewardsRequestFinished Code -> {response.serverReturnCode}"
                + $" - Claim Timestamp: {response.subscriptionRewardsClaimTimestamp}");
            if (response.IsOk)
                Controllers.UserController.SetSubscriptionRewardsClaimTimestamp(Controllers.TimeController.GetServerUTCTimestamp());
            onComplete?.Invoke(response.IsOk);
        });
}

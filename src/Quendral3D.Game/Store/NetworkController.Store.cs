namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    public void ClaimFreeGoldRequest(Action<ClaimFreeGoldResponseDTO>? onComplete) => Send(StoreEndpoints.ClaimFreeGold, new(), onComplete);

    public void ClaimSubscriptionRewardsRequest(Action<SubscriptionClaimRewardsResponseDTO>? onComplete) =>
        Send(StoreEndpoints.ClaimSubscriptionRewards, new(), onComplete);

    public void GetNotificationRewardRequest(string offerId, Action<GetNotificationRewardResponseDTO>? onComplete) =>
        Send(StoreEndpoints.GetNotificationReward, new() { offerId = offerId }, onComplete);

    public void ClaimNotificationRewardRequest(string offerId, Action<ClaimNotificationRewardResponseDTO>? onComplete) =>
        Send(StoreEndpoints.ClaimNotificationReward, new() { offerId = offerId }, onComplete);
}

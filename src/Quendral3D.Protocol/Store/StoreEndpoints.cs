namespace Quendral3D.Protocol;

/// <summary>The claims of free gold, link gifts and a subscriber's daily gift. None adds goods: those arrive with the next sync.</summary>
public static class StoreEndpoints
{
    public const int FreeGoldIntervalMinutes = 360;

    public static readonly Endpoint<BaseRequestDTO, ClaimFreeGoldResponseDTO> ClaimFreeGold = new("/app/claimFreeGold") { HasTicket = true };

    public static readonly Endpoint<BaseRequestDTO, SubscriptionClaimRewardsResponseDTO> ClaimSubscriptionRewards =
        new("/app/claimSubscriptionRewards") { HasTicket = true };

    public static readonly Endpoint<GetNotificationRewardRequestDTO, GetNotificationRewardResponseDTO> GetNotificationReward =
        new("/app/getNotificationReward") { IsReplyVerified = false };

    public static readonly Endpoint<ClaimNotificationRewardRequestDTO, ClaimNotificationRewardResponseDTO> ClaimNotificationReward =
        new("/app/claimNotificationReward") { IsReplyVerified = false, HasTicket = true };
}

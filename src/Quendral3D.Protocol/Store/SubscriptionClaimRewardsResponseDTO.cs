namespace Quendral3D.Protocol;

/// <summary>When the subscriber's daily gift was last claimed.</summary>
public sealed class SubscriptionClaimRewardsResponseDTO : BaseResponseDTO
{
    public int subscriptionRewardsClaimTimestamp;
}

namespace Quendral3D.Protocol;

/// <summary>When the free gold can next be claimed.</summary>
public sealed class ClaimFreeGoldResponseDTO : BaseResponseDTO
{
    public int freeGoldNextClaimTimestamp;

    /// <summary>Seconds until then.</summary>
    public int freeGoldRemainingClaimTimestamp;
}

/// <summary>When the subscriber's daily gift was last claimed.</summary>
public sealed class SubscriptionClaimRewardsResponseDTO : BaseResponseDTO
{
    public int subscriptionRewardsClaimTimestamp;
}

/// <summary>Asks what a link's offer gives.</summary>
public sealed class GetNotificationRewardRequestDTO : BaseRequestDTO
{
    public string offerId = "";
}

/// <summary>The gift behind a link. An empty title or message leaves the popup's own.</summary>
public sealed class GetNotificationRewardResponseDTO : BaseResponseDTO
{
    /// <summary>Minutes of infinite lives.</summary>
    public int lives;

    public int coins;
    public int hint;
    public int extratime;
    public int magnet;
    public int shuffle;
    public string title = "";
    public string message = "";
}

/// <summary>Takes a link's gift.</summary>
public sealed class ClaimNotificationRewardRequestDTO : BaseRequestDTO
{
    public string offerId = "";
}

/// <summary>Whether the gift was the player's to take.</summary>
public sealed class ClaimNotificationRewardResponseDTO : BaseResponseDTO;

namespace Quendral3D.Protocol;

/// <summary>Takes a link's gift.</summary>
public sealed class ClaimNotificationRewardRequestDTO : BaseRequestDTO
{
    public string offerId = "";
}

namespace Quendral3D.Protocol;

/// <summary>Asks what a link's offer gives.</summary>
public sealed class GetNotificationRewardRequestDTO : BaseRequestDTO
{
    public string offerId = "";
}

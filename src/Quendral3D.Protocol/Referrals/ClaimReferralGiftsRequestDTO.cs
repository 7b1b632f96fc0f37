namespace Quendral3D.Protocol;

/// <summary>The invited friends whose gifts are collected.</summary>
public sealed class ClaimReferralGiftsRequestDTO : BaseRequestDTO
{
    public List<string> claimUserIds = [];
}

namespace Quendral3D.Protocol;

/// <summary>The gifts that still wait.</summary>
public sealed class ClaimReferralGiftsResponseDTO : BaseResponseDTO
{
    public List<ReferralGiftDTO> remainingReferralGifts = [];
}

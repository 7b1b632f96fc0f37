namespace Quendral3D.Protocol;

/// <summary>The operations on invitations and the gifts they earn.</summary>
public static class ReferralEndpoints
{
    public static readonly Endpoint<AddReferralFriendRequestDTO, BaseResponseDTO> AddReferralFriend = new("/referral/addReferralFriend");

    public static readonly Endpoint<ClaimReferralGiftsRequestDTO, ClaimReferralGiftsResponseDTO> ClaimReferralGifts =
        new("/referral/claimReferralGifts") { HasTicket = true };
}

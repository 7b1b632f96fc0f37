namespace Quendral3D.Protocol;

/// <summary>The operations on invitations and the gifts they earn.</summary>
public static class ReferralEndpoints
{
    public static readonly Endpoint<AddReferralFriendRequestDTO, BaseResponseDTO> AddReferralFriend = new("/referral/addReferralFriend");

    public static readonly Endpoint<ClaimReferralGiftsRequestDTO, ClaimReferralGiftsResponseDTO> ClaimReferralGifts =
        new("/referral/claimReferralGifts") { HasTicket = true };
}

/// <summary>Names who invited the caller, and the advertising id of the caller's device.</summary>
public sealed class AddReferralFriendRequestDTO : BaseRequestDTO
{
    public string referrerUserId = "";
    public string userAdId = "";
}

/// <summary>The invited friends whose gifts are collected.</summary>
public sealed class ClaimReferralGiftsRequestDTO : BaseRequestDTO
{
    public List<string> claimUserIds = [];
}

/// <summary>The gifts that still wait.</summary>
public sealed class ClaimReferralGiftsResponseDTO : BaseResponseDTO
{
    public List<ReferralGiftDTO> remainingReferralGifts = [];
}

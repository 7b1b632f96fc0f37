/*
 * Sends the referral requests: one names the player's inviter, the other claims gifts.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    public void AddReferralFriendRequest(string referrerUserId, string userAdId, Action<BaseResponseDTO>? onComplete) =>
        Send(ReferralEndpoints.AddReferralFriend, new() { referrerUserId = referrerUserId, userAdId = userAdId }, onComplete);

    /// <summary>
    /// For a single claim the joined ids are just that user id, which ReferralController appends to
    /// the path to find a pending claim.
    /// </summary>
    public void ClaimReferralGiftsRequest(List<string> claimUserIds, Action<ClaimReferralGiftsResponseDTO>? onComplete) =>
        Send(ReferralEndpoints.ClaimReferralGifts, new() { claimUserIds = claimUserIds }, onComplete, string.Concat(claimUserIds));
}

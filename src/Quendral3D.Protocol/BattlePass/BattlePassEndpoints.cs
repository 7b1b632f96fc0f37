/*
 * Pairs each battle pass path with its request and response types, so that a caller gets the
 * matching answer type from the endpoint it picks. The claims and the purchase notice are marked
 * for short timeouts, while fetching the pass keeps the default settings.
 */
namespace Quendral3D.Protocol;

/// <summary>The operations of the battle pass. The game sends the ranking update, and answers the others itself.</summary>
public static class BattlePassEndpoints
{
    public static readonly Endpoint<GetBattlePassEventRequestDTO, GetBattlePassEventResponseDTO> GetBattlePassEvent =
        new("/battlePass/getBattlePassEvent");

    public static readonly Endpoint<ClaimBattlePassFreeRewardRequestDTO, ClaimBattlePassFreeRewardResponseDTO> ClaimFreeReward =
        new("/battlePass/claimBattlePassFreeReward") { HasShortTimeouts = true };

    public static readonly Endpoint<ClaimBattlePassPremiumRewardRequestDTO, ClaimBattlePassPremiumRewardResponseDTO> ClaimPremiumReward =
        new("/battlePass/claimBattlePassPremiumReward") { HasShortTimeouts = true };

    public static readonly Endpoint<ClaimBattlePassBonusBankRewardRequestDTO, ClaimBattlePassBonusBankRewardResponseDTO> ClaimBonusBank =
        new("/battlePass/claimBattlePassBonusBankReward") { HasShortTimeouts = true };

    public static readonly Endpoint<InformBattlePassPurchaseRequestDTO, InformBattlePassPurchaseResponseDTO> InformPurchase =
        new("/battlePass/informBattlePassPurchase") { HasShortTimeouts = true };

    /// <summary>
    /// Answers with a bare BaseResponseDTO, so no pass comes back, unlike the other operations
    /// here. It is also the only one that turns IsReplyVerified off.
    /// </summary>
    public static readonly Endpoint<UpdateUserInRankingServerRequestDTO, BaseResponseDTO> UpdateUserInRankingServer =
        new("/battlePass/updateUserInRankingServer") { IsReplyVerified = false };
}

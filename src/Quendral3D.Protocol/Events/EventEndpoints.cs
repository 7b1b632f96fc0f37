namespace Quendral3D.Protocol;

/// <summary>What the live events ask of the backend.</summary>
public static class EventEndpoints
{
    /// <summary>Hands out the stickers of a leaderboard reward, once for each player and event.</summary>
    public static readonly Endpoint<ClaimStickerRewardRequestDTO, ClaimStickerRewardResponseDTO> ClaimLeaderboard =
        new("//app/claimLeaderboard") { SupportLogPrefix = "Claim Sticker Reward HTTP Response: " };
}

namespace Quendral3D.Protocol;

/// <summary>What the live events ask of the backend.</summary>
public static class EventEndpoints
{
    /// <summary>Hands out the stickers of a leaderboard reward, once for each player and event.</summary>
    public static readonly Endpoint<ClaimStickerRewardRequestDTO, ClaimStickerRewardResponseDTO> ClaimLeaderboard =
        new("//app/claimLeaderboard") { SupportLogPrefix = "Claim Sticker Reward HTTP Response: " };
}

/// <summary>Asks for a sticker that the player has won.</summary>
public sealed class ClaimStickerRewardRequestDTO : BaseRequestDTO
{
    public string eventId = "";
    public List<string> stickerIds = [];
}

/// <summary>The answer to the claim of a sticker.</summary>
public sealed class ClaimStickerRewardResponseDTO : BaseResponseDTO
{
    /// <summary>Every sticker that the player now owns.</summary>
    public List<UnmintedStickersDTO> unmintedStickers = [];
}

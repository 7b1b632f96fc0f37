namespace Quendral3D.Protocol;

/// <summary>The answer to the claim of a sticker.</summary>
public sealed class ClaimStickerRewardResponseDTO : BaseResponseDTO
{
    /// <summary>Every sticker that the player now owns.</summary>
    public List<UnmintedStickersDTO> unmintedStickers = [];
}

namespace Quendral3D.Protocol;

/// <summary>Asks for a sticker that the player has won.</summary>
public sealed class ClaimStickerRewardRequestDTO : BaseRequestDTO
{
    public string eventId = "";
    public List<string> stickerIds = [];
}

namespace Quendral3D.Protocol;

/// <summary>The sticker that a player wants to show on the boards.</summary>
public sealed class SetLeaderboardStickerRequestDTO : BaseRequestDTO
{
    public string sticker = "";
}

namespace Quendral3D.Protocol;

/// <summary>The operations on what a player shows to others.</summary>
public static class ProfileEndpoints
{
    public static readonly Endpoint<SetLeaderboardStickerRequestDTO, BaseResponseDTO> SetLeaderboardSticker =
        new("//app/setLeaderboardSticker") { SupportLogPrefix = "SetLeaderboardSticker HTTP Response: " };
}

/// <summary>The sticker that a player wants to show on the boards.</summary>
public sealed class SetLeaderboardStickerRequestDTO : BaseRequestDTO
{
    public string sticker = "";
}

/// <summary>Asks to move an owned sticker into a wallet; no operation takes it yet.</summary>
public sealed class MintStickerRequestDTO : BaseRequestDTO
{
    public string stickerId = "";
    public string walletId = "";
}

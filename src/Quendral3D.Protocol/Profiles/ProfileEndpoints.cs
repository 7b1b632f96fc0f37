namespace Quendral3D.Protocol;

/// <summary>The operations on what a player shows to others.</summary>
public static class ProfileEndpoints
{
    public static readonly Endpoint<SetLeaderboardStickerRequestDTO, BaseResponseDTO> SetLeaderboardSticker =
        new("//app/setLeaderboardSticker") { SupportLogPrefix = "SetLeaderboardSticker HTTP Response: " };
}

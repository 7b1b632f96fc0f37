/*
 * Sends the claim for a leaderboard reward's stickers and passes the response to onComplete.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    public void ClaimStickerRewardRequest(string eventId, List<string> stickerIds, Action<ClaimStickerRewardResponseDTO>? onComplete) =>
        Send(EventEndpoints.ClaimLeaderboard, new() { eventId = eventId, stickerIds = stickerIds }, onComplete);
}

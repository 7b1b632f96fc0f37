/*
 * Sends the id of the chosen sticker to the backend and passes the answer on.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    public void SetLeaderboardStickerRequest(string sticker, Action<BaseResponseDTO>? onComplete) =>
        Send(ProfileEndpoints.SetLeaderboardSticker, new() { sticker = sticker }, onComplete);
}

/*
 * Asks the backend for the account behind a social id, with one request for each provider that
 * fills its own fields. The Facebook and Play Games requests send a token along with the id, the
 * Game Center request the id alone.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    public void GetUserDataWithFacebookIdRequest(string facebookId, string accessToken, Action<SocialLookupResponseDTO>? onComplete) =>
        Send(SocialLookupEndpoints.Facebook, new() { facebookId = facebookId, facebookAccessToken = accessToken }, onComplete);

    public void GetUserDataWithGooglePlayGamesIdRequest(string id, string authToken, Action<SocialLookupResponseDTO>? onComplete) =>
        Send(SocialLookupEndpoints.GooglePlayGames, new() { googlePlayGamesId = id, googlePlayGamesAuthToken = authToken }, onComplete);

    [Named]
    public void GetUserDataWithGameCenterIdRequest(string gameCenterId, Action<SocialLookupResponseDTO>? onComplete) =>
        Send(SocialLookupEndpoints.GameCenter, new() { gameCenterId = gameCenterId }, onComplete);
}

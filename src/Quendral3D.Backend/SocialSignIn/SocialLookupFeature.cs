/*
 * Maps the social lookup endpoints onto the Api and answers whether an account is linked to a
 * given identity. Facebook and Play Games requests both reach LookUp, which differs between them
 * only through the Provider passed in. It goes from request checks to proof by token, then to the
 * account, then to the player record, and each failed check ends the request with a Refusal. Game
 * Center requests are refused outright, and FbConnect is answered with Unauthorized.
 */
namespace Quendral3D.Backend;

/// <summary>Finds the player behind a social identity. The record unlocks the account, so only a proven identity gets it.</summary>
internal static class SocialLookupFeature
{
    private static readonly Provider Facebook = new(
        AuthProviders.Facebook, ReturnCodes.MissingFacebookId, ReturnCodes.InvalidFacebookId,
        ReturnCodes.MissingFacebookAccessToken, ReturnCodes.InvalidFacebookAccessToken);

    private static readonly Provider PlayGames = new(
        AuthProviders.GooglePlayGames, ReturnCodes.MissingGooglePlayGamesId, ReturnCodes.InvalidGooglePlayGamesId,
        ReturnCodes.MissingGooglePlayGamesAuthToken, ReturnCodes.InvalidGooglePlayGamesAuthToken);

    public static void Register(Api api)
    {
        api.Map(SocialLookupEndpoints.Facebook, (call, request) => LookUp(call, Facebook, request.facebookId, request.facebookAccessToken));
        api.Map(
            SocialLookupEndpoints.GooglePlayGames,
            (call, request) => LookUp(call, PlayGames, request.googlePlayGamesId, request.googlePlayGamesAuthToken));

        // Neither of these can prove whose identity it names.
        api.Map(SocialLookupEndpoints.GameCenter, (_, request) =>
            throw new Refusal(request.gameCenterId == "" ? ReturnCodes.MissingGameCenterId : ReturnCodes.InvalidGameCenterId));
        api.MapJson<FbConnectRequestDTO>(
            PlayerEndpoints.FbConnect.Path, (_, _) => new FbConnectResponseDTO { serverReturnCode = (int)ReturnCodes.Unauthorized });
    }

    private static SocialLookupResponseDTO LookUp(Call call, Provider provider, string id, string token)
    {
        // With both values empty, the caller hears of the missing id, as the id is checked first.
        Refusal.Unless(id != "", provider.MissingId);
        Refusal.Unless(token != "", provider.MissingToken);
        string provenId = IdentitiesFeature.FindIdentity(call.Db, provider.Name, token) ?? throw new Refusal(provider.InvalidToken);
        // A valid token for identity A sent with id B stops here, before any account is looked up.
        Refusal.Unless(provenId == id, provider.InvalidId);
        // A proven identity without an account is no error: the reply is a default response, not a
        // refusal.
        if (AccountsFeature.FindUser(call.Db, provider.Name, id) is not { } userId)
            return new();

        var player = call.Db.Player(userId);

        // Without its device id the game could not sign in to that account, and would give up its own for nothing.
        Refusal.Unless(userId == call.UserId || player.data.deviceUniqueId != "", ReturnCodes.MissingUserData);
        var userData = Json.Copy(player.data);
        (userData.playerStats, userData.profileSticker) = (player.playerStats, player.profileSticker);
        // If account 7 asks about an identity linked to account 9, isUserExist is true and
        // isSameUser false.
        return new() { isUserExist = true, isSameUser = userId == call.UserId, userData = userData };
    }

    /// <summary>
    /// The four codes share one type, so swapped arguments would still compile; keep their order.
    /// </summary>
    private sealed record Provider(
        string Name, ReturnCodes MissingId, ReturnCodes InvalidId, ReturnCodes MissingToken, ReturnCodes InvalidToken);
}

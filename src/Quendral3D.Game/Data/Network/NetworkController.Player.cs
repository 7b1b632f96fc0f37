/*
 * Sends the backend calls that concern the player, from profile, progress and account removal to
 * waiting helps and statistics. Most methods fill a request and pass it with its endpoint to the
 * shared Send, which signs it, reads the reply and answers onComplete. The methods that add a
 * header, ignore the reply or judge it in their own way call PrepareAppRequest themselves and give
 * Send a reply handler.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    /// <summary>Uploads the player, in the short or the full form as the record's own type says.</summary>
    public void UpdateUserDataRequest(
        UpdateUserDataNewPlayerRequestDTO upload, SyncBatch batch, Action<UpdateUserDataResponseDTO>? onComplete)
    {
        // Two endpoints take part: UpdateNewPlayerData shapes the call, with its path, timeouts,
        // salt and session, while UpdateUserData decides below how the reply is logged, read and
        // verified.
        var call = PrepareAppRequest(PlayerEndpoints.UpdateNewPlayerData, upload);
        // The hash is made from the body, salt and user id, so a header can still be added after
        // the call is prepared.
        call.Headers[SyncBatch.Header] = batch.ToString();
        Send(call, reply => Answer(PlayerEndpoints.UpdateUserData, reply, onComplete));
    }

    [Named]
    public void GetUserDataRequest(Action<GetUserDataResponseDTO>? onComplete) => Send(PlayerEndpoints.GetUserData, new(), onComplete);

    public void DeleteUserDataRequest(Action<BaseResponseDTO>? onComplete) => Send(PlayerEndpoints.DeleteUserData, new(), onComplete);

    public void SetNicknameRequest(string nickname, Action<NicknameInfoDTO>? onComplete) =>
        Send(PlayerEndpoints.SetUserNickname, new() { nickname = nickname }, onComplete);

    [Named]
    public void SetCountryRequest(string countryCode, Action<SetCountryResponseDTO>? onComplete) =>
        Send(PlayerEndpoints.SetUserCountryCode, new() { countryCode = countryCode }, onComplete);

    [Named]
    public void SetUserProgressRequest(
        int level, int highScore, string nickname, string countryCode, Action<BaseResponseDTO>? onComplete) =>
        Send(
            PlayerEndpoints.SetUserProgress,
            new() { level = level, highScore = highScore, nickname = nickname, countryCode = countryCode },
            onComplete);

    public void ProfanityCheckRequest(string text, Action<ProfanityCheckInfoDTO>? onComplete) =>
        Send(PlayerEndpoints.ProfanityCheck, new() { payload = text }, onComplete);

    public void SendGameInstallRequest(string adId, Action<BaseResponseDTO>? onComplete) =>
        Send(PlayerEndpoints.SendGameInstall, new() { adId = adId }, onComplete);

    [Named]
    public void LevelAnalyticsRequest(int levelId, int levelVersion, bool isLevelSuccess)
    {
        var result = new LevelAnalyticsDTO { levelId = levelId, levelVersion = levelVersion, isLevelSuccess = isLevelSuccess };
        // The reply is dropped unread, so its date does not set the server clock as it does for
        // calls that go through ReadReply.
        Send(PrepareAppRequest(PlayerEndpoints.LevelAnalytics, result), _ => { });
    }

    /// <summary>The reply has no code of its own, so the answer's stays -1 when all went well: read its statistics.</summary>
    public void GetPlayerStatsRequest(string playerId, Action<GetPlayerStatsResponseDTO>? onComplete) =>
        Send(PrepareAppRequest(PlayerEndpoints.GetPlayerStats, new() { playerId = playerId }), reply =>
        {
            // ReadReply gives null for a failed, empty or unreadable reply. The signature check is
            // then skipped and the code stays -1, so null statistics with -1 mean that nothing
            // usable came, while InvalidHash means that statistics came with a hash that does not
            // match.
            var response = new GetPlayerStatsResponseDTO { playerStats = ReadReply(PlayerEndpoints.GetPlayerStats, reply) };
            if (response.playerStats is not null && !IsSigned(reply, salt: ""))
                response.serverReturnCode = (int)ReturnCodes.InvalidHash;
            // The wrapper is created here and not read from the reply, so Stamped fills a
            // timestamp still at 0 with the current time.
            onComplete?.Invoke(Stamped(response));
        });

    public void GetWaitingHelpsRequest(Action<GetWaitingHelpsResponseDTO>? onComplete) =>
        Send(HelpEndpoints.GetWaitingHelps, new(), onComplete);

    public void ClearWaitingHelpsRequest(List<string> clearHelpIds, Action<BaseResponseDTO>? onComplete) =>
        Send(HelpEndpoints.ClearWaitingHelps, new() { clearHelpIds = clearHelpIds }, onComplete);

    public void ClaimWaitingGoldHelpRequest(Action<ClaimWaitingGoldHelpResponseDTO>? onComplete) =>
        Send(HelpEndpoints.ClaimWaitingGoldHelp, new(), onComplete);

    [Named]
    public void FbConnectRequest(string fbId, string accessToken, Action<FbConnectResponseDTO>? onComplete)
    {
        Log.Info("FbConnect");
        Send(PrepareAppRequest(PlayerEndpoints.FbConnect, new() { fbId = fbId, accessToken = accessToken }), reply =>
        {
            // The body is read here without ReadReply, so the reply's date does not reach the
            // server clock. A missing, failed or unreadable reply becomes a fresh record, and
            // onComplete is still called.
            var response = reply is { IsOk: true } && Json.TryRead<FbConnectResponseDTO>(reply.Body, out var read) ? read : new();
            // Success stays true only if the record says so and the hash matches. IsSigned is
            // false for a null reply, so no reply can never count as success. Unlike in Answer, a
            // mismatch shows in this flag and not in the return code.
            response.success &= IsSigned(reply, response.salt);
            onComplete?.Invoke(Stamped(response));
        });
    }
}

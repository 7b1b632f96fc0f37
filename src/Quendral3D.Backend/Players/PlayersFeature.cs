/*
 * Registers the tables and signed operations for a player's own record, reported installs, level
 * results and the word filter. Api.Map runs each handler inside one transaction: edits to
 * call.Player are saved once the handler returns, while a thrown Refusal undoes them and answers
 * with its code. SetProgress reuses the nickname and country steps of the single-field operations,
 * so their checks hold there too.
 */
namespace Quendral3D.Backend;

/// <summary>The operations on a stored player other than the sync.</summary>
internal static class PlayersFeature
{
    /// <summary>Devices whose install a player reports: a household's worth of phones and tablets, and their reinstalls.</summary>
    private const int InstallsPerPlayer = 20;

    public static void Register(Api api)
    {
        api.Schema("players", """
            CREATE TABLE players (user_id TEXT PRIMARY KEY REFERENCES accounts, record TEXT NOT NULL);
            CREATE TABLE installs (ad_id TEXT PRIMARY KEY, user_id TEXT NOT NULL, installed INTEGER NOT NULL);
            CREATE TABLE level_results (
                level INTEGER NOT NULL, version INTEGER NOT NULL, attempts INTEGER NOT NULL, wins INTEGER NOT NULL,
                PRIMARY KEY (level, version));
            """,
            "CREATE INDEX IF NOT EXISTS installs_by_user ON installs (user_id)");

        api.Map(PlayerEndpoints.GetUserData, (call, _) => new GetUserDataResponseDTO { userData = Filled(call.Player).data });
        api.Map(PlayerEndpoints.DeleteUserData, (call, _) => Delete(call));
        api.Map(PlayerEndpoints.SetUserNickname, (call, request) => new NicknameInfoDTO { nickname = SetNickname(call, request.nickname) });
        api.Map(PlayerEndpoints.SetUserCountryCode, (call, request) => new() { country = SetCountry(call, request.countryCode) });
        api.Map(PlayerEndpoints.SetUserProgress, SetProgress);
        api.Map(PlayerEndpoints.ProfanityCheck, CheckProfanity);
        api.Map(PlayerEndpoints.SendGameInstall, RecordInstall);
        api.Map(PlayerEndpoints.LevelAnalytics, RecordLevelResult);
    }

    /// <summary>
    /// A player stays blank until a batch fills it; reading or advancing it before then is refused.
    /// </summary>
    private static StoredPlayer Filled(StoredPlayer player) => player.IsBlank ? throw new Refusal(ReturnCodes.MissingUserData) : player;

    private static void Delete(Call call)
    {
        call.Api.OnDeletingPlayer?.Invoke(call);
        // Without new, the inner braces write into the record StoredPlayer's initializer built, so
        // its empty guild and tournament records stay. filledByBatch is empty again, which makes
        // the player blank.
        call.Db.Replace(call.UserId, new StoredPlayer { data = { deviceUniqueId = call.Player.data.deviceUniqueId } });
    }

    private static string SetNickname(Call call, string nickname)
    {
        Refusal.Unless(PlayerTexts.IsNickname(call.Api, nickname), ReturnCodes.InvalidFields);
        return call.Player.data.nickname = nickname;
    }

    private static string SetCountry(Call call, string code)
    {
        Refusal.Unless(code.Length > 0, ReturnCodes.MissingCountryCode);
        var name = call.Api.Countries.Find(code) ?? throw new Refusal(ReturnCodes.InvalidFields);
        call.Player.data.countryCode = code.ToLowerInvariant();
        ComputerPopulation.NoteCountry(call);
        return call.Player.data.country = name.ToLowerInvariant();
    }

    private static void SetProgress(Call call, LevelCompleteRequestDTO progress)
    {
        Refusal.Unless(progress.level > 0, ReturnCodes.MissingLevelId);
        Refusal.Unless(progress.level <= SyncRules.LastLevel, ReturnCodes.InvalidFields);
        Refusal.Unless(progress.highScore >= 0, ReturnCodes.InvalidHighScore);
        var data = Filled(call.Player).data;
        // Both values only rise: with level 40 and score 900 stored, a report of 38 and 1200
        // leaves 40 and 1200.
        data.currentLevel = Math.Max(data.currentLevel, progress.level);
        data.highScore = Math.Max(data.highScore, progress.highScore);
        // An empty nickname means no change, but a rejected one throws and undoes the level and
        // score as well.
        if (progress.nickname.Length > 0)
        {
            SetNickname(call, progress.nickname);
        }

        // Unlike a bad nickname, a code that is not found is skipped, and the progress is kept.
        if (call.Api.Countries.Find(progress.countryCode) is not null)
        {
            SetCountry(call, progress.countryCode);
        }
    }

    private static ProfanityCheckInfoDTO CheckProfanity(Call call, ProfanityCheckRequestDTO request)
    {
        var cleaned = call.Api.Words.Mask(request.payload);
        return new() { cleaned = cleaned, wasCleaned = cleaned != request.payload };
    }

    private static void RecordInstall(Call call, SendGameInstallRequestDTO install)
    {
        Refusal.Unless(PlayerTexts.IsAdId(install.adId), ReturnCodes.InvalidFields);
        // A player with 20 rows is still answered OK, but nothing is added. An ad id stays with
        // whoever reported it first, as a repeat is ignored.
        if (call.Db.Number($"SELECT count(*) FROM installs WHERE user_id = {call.UserId}") < InstallsPerPlayer)
            call.Db.Execute($"INSERT OR IGNORE INTO installs VALUES ({install.adId}, {call.UserId}, {call.Now})");
    }

    private static void RecordLevelResult(Call call, LevelAnalyticsDTO result)
    {
        Refusal.Unless(result.levelId > 0, ReturnCodes.MissingLevelId);
        Refusal.Unless(result.levelId <= SyncRules.LastLevel, ReturnCodes.InvalidFields);
        // One row sums up everyone's results for a level and version. From 7 attempts and 3 wins,
        // a success of 1 makes 8 and 4, and a 0 makes 8 and 3.
        call.Db.Execute($"""
            INSERT INTO level_results VALUES ({result.levelId}, {result.levelVersion}, 1, {result.isLevelSuccess})
            ON CONFLICT (level, version) DO UPDATE SET attempts = attempts + 1, wins = wins + excluded.wins
            """);
    }
}

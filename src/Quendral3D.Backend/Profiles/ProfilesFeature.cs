/*
 * Lets a player put on a sticker that MayWear allows, and serves a filled player's statistics by
 * id, with the level added and the spending history emptied.
 */
namespace Quendral3D.Backend;

/// <summary>What others see of a player: the sticker and the statistics.</summary>
internal static class ProfilesFeature
{
    public static void Register(Api api)
    {
        api.Map(ProfileEndpoints.SetLeaderboardSticker, (call, request) =>
        {
            Refusal.Unless(PlayerTexts.MayWear(call.Api, call.Player, request.sticker), ReturnCodes.Unauthorized);
            call.Player.profileSticker = request.sticker;
        });
        api.Map(PlayerEndpoints.GetPlayerStats, (call, request) => PublicStatistics(call.Db.Player(request.playerId)));
    }

    private static PlayerStatsDTO PublicStatistics(StoredPlayer player)
    {
        Refusal.Unless(!player.IsBlank, ReturnCodes.MissingUserData);
        // Works on a copy, since clearing SpendHistories on the stored player would be saved with
        // the transaction.
        var statistics = Json.Copy(player.playerStats);
        statistics.playerLevel = player.data.currentLevel;
        statistics.SpendHistories.Clear();
        return statistics;
    }
}

namespace Quendral3D.Backend;

/// <summary>What others see of a player: the sticker and the statistics.</summary>
internal static class ProfilesFeature
{
    private const string UnknownCountry = "unknown";

    public static void Register(Api api)
    {
        api.Map(ProfileEndpoints.SetLeaderboardSticker, (call, request) =>
        {
            Refusal.Unless(MayWear(call, request.sticker), ReturnCodes.Unauthorized);
            call.Player.profileSticker = request.sticker;
        });
        api.Map(PlayerEndpoints.GetPlayerStats, (call, request) => PublicStatistics(call.Db.Player(request.playerId)));
    }

    /// <summary>Whether a sticker is a flag, free for all, or one that the caller has won.</summary>
    public static bool MayWear(Call call, string sticker) =>
        sticker == UnknownCountry
        || call.Api.Countries.Find(sticker) is not null
        || call.Api.FreeStickers.Contains(sticker)
        || call.Player.data.unmintedStickers.Exists(owned => owned.fqTn == sticker);

    private static PlayerStatsDTO PublicStatistics(StoredPlayer player)
    {
        Refusal.Unless(!player.IsBlank, ReturnCodes.MissingUserData);
        var statistics = Json.Copy(player.playerStats);
        statistics.playerLevel = player.data.currentLevel;
        statistics.SpendHistories.Clear();
        return statistics;
    }
}

/*
 * Supplies the event entries of the remote configuration and pays out seasonal leaderboard
 * stickers. Register adds functions that the configuration runs at each read: the seasonal event
 * follows the clock, and the others fall back to built-in files where content has no text of its
 * own. A claim is recorded per player and event in the same database as the player, so a repeated
 * one pays nothing more.
 */
using System.Text.Json.Nodes;

namespace Quendral3D.Backend;

/// <summary>The calendar of the live events, and the stickers that the seasonal leaderboard pays.</summary>
internal static class EventsFeature
{
    public static void Register(Api api)
    {
        api.Config.Compute("seasonal_event_config", SeasonalSchedule.EventAt);
        api.Config.Compute("event_cycle_v2_config", (_, served) => served ?? BuiltIn(api, "event-cycle").ToJsonString());
        api.Config.Compute("streak_event_v2_config", (_, served) => served ?? BuiltInVariants(api, "streak-events"));
        api.Config.Compute("item_collect_event_config", (_, served) => served ?? BuiltInVariants(api, "item-collect-events"));

        api.Schema("seasonal_claims", """
            CREATE TABLE seasonal_claims (user_id TEXT NOT NULL, event_id TEXT NOT NULL, PRIMARY KEY (user_id, event_id))
            """);
        api.Map(EventEndpoints.ClaimLeaderboard, ClaimLeaderboard);
        api.OnDeletingPlayer += call => call.Db.Execute($"DELETE FROM seasonal_claims WHERE user_id = {call.UserId}");
    }

    // Serving what the game has built in keeps the rotation the same for a player who goes offline.
    private static JsonNode BuiltIn(Api api, string name) => JsonNode.Parse(api.ReadContent($"config/defaults/{name}.json"))!;

    /// <summary>
    /// Offers the same variants as both the current and the future configurations.
    /// </summary>
    private static string BuiltInVariants(Api api, string name)
    {
        var variants = BuiltIn(api, name);
        // The clone is needed because a JsonNode can have only one parent, and assigning the
        // attached node again would throw.
        variants["futureConfigs"] = variants["configs"]?.DeepClone();
        return variants.ToJsonString();
    }

    private static ClaimStickerRewardResponseDTO ClaimLeaderboard(Call call, ClaimStickerRewardRequestDTO request)
    {
        // One unknown sticker refuses the whole claim before anything is recorded or paid.
        Refusal.Unless(request.stickerIds.TrueForAll(call.Api.Stickers.Contains), ReturnCodes.Unauthorized);

        var owned = call.Player.data.unmintedStickers;
        // A repeated claim skips the payment but still gets the stickers now owned, so a retry
        // looks like a success.
        if (call.Db.Number($"SELECT 1 FROM seasonal_claims WHERE user_id = {call.UserId} AND event_id = {request.eventId}") is null)
        {
            call.Db.Execute($"INSERT INTO seasonal_claims VALUES ({call.UserId}, {request.eventId})");
            // An id sent twice pays once: a, a, b adds one a and one b.
            foreach (string id in request.stickerIds.Distinct())
            {
                // A sticker not yet owned needs its entry first, as the increment below expects to
                // find one.
                if (!owned.Exists(sticker => sticker.fqTn == id))
                    owned.Add(new UnmintedStickersDTO { tid = id, fqTn = id });
                owned.First(sticker => sticker.fqTn == id).amount++;
            }
        }

        return new ClaimStickerRewardResponseDTO { unmintedStickers = owned };
    }
}

namespace Quendral3D.Backend;

/// <summary>The gifts behind reward links, each of which a player can take once.</summary>
internal static class LinkOffersFeature
{
    private const string OffersFile = "backend/link-offers.json";

    public static void Register(Api api)
    {
        api.Schema("link_offers", """
            CREATE TABLE link_claims (user_id TEXT NOT NULL, offer_id TEXT NOT NULL, PRIMARY KEY (user_id, offer_id))
            """,
            "ALTER TABLE link_claims ADD COLUMN ticket TEXT");
        api.Map(StoreEndpoints.GetNotificationReward, (call, request) => FindOpenOffer(call, request.offerId).gift);
        api.Map(StoreEndpoints.ClaimNotificationReward, (call, request) =>
        {
            FindOpenOffer(call, request.offerId);

            // A retry finds its own claim in place, and that claim is the one that stays.
            call.Db.Execute($"INSERT OR IGNORE INTO link_claims VALUES ({call.UserId}, {request.offerId}, {call.Ticket})");
            return new ClaimNotificationRewardResponseDTO();
        });
        api.OnDeletingPlayer += call => call.Db.Execute($"DELETE FROM link_claims WHERE user_id = {call.UserId}");
    }

    /// <summary>
    /// The offer, while the player may still take it. An offer claimed with the caller's ticket stays open to that ticket: the
    /// game lost the claim's answer and has not paid yet.
    /// </summary>
    private static LinkOffer FindOpenOffer(Call call, string offerId)
    {
        Refusal.Unless(offerId.Length > 0, ReturnCodes.MissingNotificationField);
        var offer = Json.Read<List<LinkOffer>>(call.Api.ReadContent(OffersFile)).Find(offer => offer.id == offerId);
        Refusal.Unless(offer is not null, ReturnCodes.MissingNotificationData);

        bool isRetry = call.Db.Number(
            $"SELECT 1 FROM link_claims WHERE user_id = {call.UserId} AND offer_id = {offerId} AND ticket = {call.Ticket}") is not null;
        if (isRetry)
            return offer;

        bool isClaimed = call.Db.Number($"SELECT 1 FROM link_claims WHERE user_id = {call.UserId} AND offer_id = {offerId}") is not null;
        Refusal.Unless(!isClaimed, ReturnCodes.AlreadyClaimedNotification);
        Refusal.Unless(offer.expires.ToUnixTimeSeconds() > call.Now, ReturnCodes.AlreadyFinishedNotification);
        return offer;
    }

    private sealed class LinkOffer
    {
        public string id = "";
        public DateTimeOffset expires = DateTimeOffset.MaxValue;
        public GetNotificationRewardResponseDTO gift = new();
    }
}

/*
 * Keeps one row for each invited account and puts the gift it earns into the inviter's own player
 * record. AddFriend writes both in one transaction, so neither exists without the other.
 * ClaimGifts later takes gifts off that list and stamps their rows with the claim's ticket, by
 * which a retry is recognised.
 */
namespace Quendral3D.Backend;

/// <summary>Who invited whom. Each invited account and device earns its inviter one gift, whose gold the game grants itself.</summary>
internal static class ReferralsFeature
{
    public static void Register(Api api)
    {
        api.Schema("referrals", """
            CREATE TABLE referrals (
                invited TEXT PRIMARY KEY, inviter TEXT NOT NULL, ad_id TEXT NOT NULL UNIQUE, are_friends INTEGER NOT NULL);
            CREATE INDEX referrals_by_inviter ON referrals (inviter);
            """,
            "ALTER TABLE referrals ADD COLUMN claim_ticket TEXT");

        api.Map(ReferralEndpoints.AddReferralFriend, AddFriend);
        api.Map(ReferralEndpoints.ClaimReferralGifts, ClaimGifts);

        // The row stays, or deleting the account would earn the gift again.
        api.OnDeletingPlayer += call => call.Db.Execute($"UPDATE referrals SET are_friends = 0 WHERE {call.UserId} IN (invited, inviter)");
    }

    /// <summary>A player's inviter and everyone they invited.</summary>
    public static List<string> FriendsOf(Transaction db, string userId) => db.Query(
        $"SELECT IIF(invited = {userId}, inviter, invited) FROM referrals WHERE are_friends AND (invited = {userId} OR inviter = {userId})",
        row => row.GetString(0));

    private static void AddFriend(Call call, AddReferralFriendRequestDTO request)
    {
        string inviterId = request.referrerUserId;
        Refusal.Unless(
            inviterId != call.UserId && !ComputerPopulation.IsComputer(inviterId) && !call.Db.Player(inviterId).IsBlank
                && PlayerTexts.IsAdId(request.userAdId),
            ReturnCodes.InvalidFields);
        // Repeating an invitation already recorded for this inviter is answered OK and adds no
        // second gift.
        if (call.Db.Text($"SELECT inviter FROM referrals WHERE invited = {call.UserId}") == inviterId)
            return;

        // Nothing is inserted when the account already has another inviter or the ad id was used
        // by another invited account, and both end as AlreadyClaimed. The final NULL fills
        // claim_ticket, the column added by the second script.
        int added = call.Db.Execute($"INSERT OR IGNORE INTO referrals VALUES ({call.UserId}, {inviterId}, {request.userAdId}, 1, NULL)");
        Refusal.Unless(added > 0, ReturnCodes.AlreadyClaimed);
        call.Db.Player(inviterId).data.referralGifts.Add(
            new() { giftId = Guid.NewGuid().ToString(), userId = call.UserId, userName = PlayerTexts.Shown(call.Player.data.nickname) });
    }

    private static ClaimReferralGiftsResponseDTO ClaimGifts(Call call, ClaimReferralGiftsRequestDTO request)
    {
        var gifts = call.Player.data.referralGifts;
        // The rows must be stamped before RemoveAll below, because the gifts still listed decide
        // which rows get the ticket.
        foreach (var gift in gifts.Where(gift => request.claimUserIds.Contains(gift.userId)))
            call.Db.Execute($"UPDATE referrals SET claim_ticket = {call.Ticket} WHERE inviter = {call.UserId} AND invited = {gift.userId}");

        // Claiming two gifts removes 2 and is OK. A retry with the same ticket removes 0 but finds
        // 2 stamped rows, so it is OK again; a new ticket finds none and gets AlreadyClaimed, with
        // the remaining gifts still sent.
        bool isPaid = gifts.RemoveAll(gift => request.claimUserIds.Contains(gift.userId)) > 0
            || call.Db.Number($"SELECT count(*) FROM referrals WHERE inviter = {call.UserId} AND claim_ticket = {call.Ticket}") > 0;
        return new()
        {
            serverReturnCode = (int)(isPaid ? ReturnCodes.OK : ReturnCodes.AlreadyClaimed),
            remainingReferralGifts = gifts,
        };
    }
}

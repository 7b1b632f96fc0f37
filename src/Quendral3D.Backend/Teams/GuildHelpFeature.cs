/*
 * Sets up the tables, endpoints and player hooks for help among team mates. Each endpoint first
 * finds the caller's team through OwnGuild, then leaves the rules and the writing to LifeRequest
 * or PassGift. Where the answer carries counters and timers, they are read from the matching
 * Allowance window after the attempt, so that they include its effect. The same windows are
 * reported again whenever a player syncs.
 */
namespace Quendral3D.Backend;

/// <summary>Asking for lives, giving them, and the gifts that come with a team mate's premium pass.</summary>
internal static class GuildHelpFeature
{
    private const int MaxPassIdLength = 64;

    public static void Register(Api api)
    {
        // A life request references its owner's membership row and is deleted along with it.
        // Allowances are keyed by player and kind without any team, so changing teams does not
        // reset them. The key of guild_pass_gifts allows one row per buyer and pass.
        api.Schema("guild_help", """
            CREATE TABLE guild_allowances (
                user_id TEXT NOT NULL, kind TEXT NOT NULL, used INTEGER NOT NULL, resets INTEGER NOT NULL, PRIMARY KEY (user_id, kind));
            CREATE TABLE guild_life_requests (
                user_id TEXT PRIMARY KEY REFERENCES guild_members ON DELETE CASCADE, requested INTEGER NOT NULL, total INTEGER NOT NULL,
                givers TEXT NOT NULL);
            CREATE TABLE guild_pass_gifts (
                buyer TEXT NOT NULL, pass_id TEXT NOT NULL, guild_id TEXT, created INTEGER NOT NULL, ends INTEGER NOT NULL,
                claimers TEXT NOT NULL, PRIMARY KEY (buyer, pass_id));
            """);

        api.Map(GuildEndpoints.RequestGuildHelp, Request);
        api.Map(GuildEndpoints.SendGuildHelp, Give);
        api.Map(GuildEndpoints.ClaimGuildBattlePassHelp, Claim);
        api.Map(GuildEndpoints.BroadcastBattlePassHelp, OfferPassGift);
        api.OnPlayerSynced += ReportTimers;
        // No foreign key ties allowances to a player, so they have to be deleted by hand.
        api.OnDeletingPlayer += call => call.Db.Execute($"DELETE FROM guild_allowances WHERE user_id = {call.UserId}");

        // The row stays behind without a team, so that one pass cannot be offered to team after team.
        api.OnGuildMemberLeft += (db, _, userId) => db.Execute($"UPDATE guild_pass_gifts SET guild_id = NULL WHERE buyer = {userId}");
    }

    /// <summary>
    /// GuildOf also plays the team's computer players up to now, so requests and gifts read after
    /// this call are current.
    /// </summary>
    private static Guild OwnGuild(Call call) => call.Db.GuildOf(call.UserId) ?? throw new Refusal(ReturnCodes.NotJoinedGuild);

    private static RequestGuildHelpResponseDTO Request(Call call, BaseRequestDTO request)
    {
        // Either the stored end of the pass or a synced pass marked as purchased will do, but only
        // while its end lies in the future.
        bool isPremium = call.Player.battlePassEndTimestamp > call.Now
            || (call.Player.data.battlePassData is { isBattlePassPremiumPurchased: true } pass && pass.endTimestamp > call.Now);
        bool isMade = LifeRequest.TryMake(call.Db, OwnGuild(call).Id, call.UserId, isPremium, call.Now);
        int resets = Allowance.Requests.Window(call.Db, call.UserId, call.Now).Resets;
        return new()
        {
            serverReturnCode = (int)(isMade ? ReturnCodes.OK : ReturnCodes.AlreadyRequestHelp),
            guildHelpNextRequestTimestamp = resets,
            guildHelpRemainingRequestTimestamp = resets - call.Now,
        };
    }

    private static SendGuildHelpResponseDTO Give(Call call, SendGuildHelpRequestDTO request)
    {
        var asked = LifeRequest.OpenIn(call.Db, OwnGuild(call).Id).Find(open => open.UserId == request.requestUserId);
        // A request that is missing and one that is closed to the caller get the same refusal.
        Refusal.Unless(asked is not null && asked.IsOpenTo(call.UserId), ReturnCodes.InvalidGuildMember);
        // A null here is answered with a code in a normal response, not a Refusal, so the player
        // still receives the count and reset time.
        var help = asked.TryGive(call.Db, call.UserId, call.Now);
        var (used, resets) = Allowance.Gives.Window(call.Db, call.UserId, call.Now);
        return new()
        {
            serverReturnCode = (int)(help is null ? ReturnCodes.AlreadySendHelpLimitMaxed : ReturnCodes.OK),
            guildSendHelpNextResetTimestamp = resets,
            guildSendHelpRemainingResetTimestamp = resets - call.Now,
            guildSendHelpCount = used,
            requestUserId = asked.UserId,
            waitingHelp = help,
        };
    }

    private static ClaimGuildBattlePassHelpResponseDTO Claim(Call call, ClaimGuildBattlePassHelpRequestDTO request)
    {
        string guildId = OwnGuild(call).Id;
        var gift = PassGift.RunningIn(call.Db, guildId, call.Now).Find(running => running.BuyerId == request.sendUserId);
        // First relies on OwnGuild having just found the caller's row in this team.
        var seat = call.Db.SeatsOf(guildId).First(member => member.UserId == call.UserId);
        Refusal.Unless(gift is not null && gift.IsMeantFor(seat), ReturnCodes.InvalidGuildMember);
        // Checked ahead of TryClaim, so that a false from there can be reported as the limit being
        // reached.
        Refusal.Unless(!gift.Claimers.Contains(call.UserId), ReturnCodes.AlreadyClaimed);
        bool isClaimed = gift.TryClaim(call.Db, call.UserId, call.Now);
        var (used, resets) = Allowance.Claims.Window(call.Db, call.UserId, call.Now);
        return new()
        {
            serverReturnCode = (int)(isClaimed ? ReturnCodes.OK : ReturnCodes.AlreadyClaimBattlePassHelpLimitMaxed),
            guildClaimBattlePassHelpNextResetTimestamp = resets,
            guildClaimBattlePassHelpRemainingResetTimestamp = resets - call.Now,
            guildClaimBattlePassHelpCount = used,
            sendUserId = gift.BuyerId,
        };
    }

    // The sync that carries the purchase may arrive after this call, so the stored pass cannot vouch for it.
    private static void OfferPassGift(Call call, BroadcastBattlePassHelpRequest request)
    {
        // The caller must still be in the team that the request names, or the gift would go to
        // other people than intended.
        Refusal.Unless(OwnGuild(call).Id == request.guildId, ReturnCodes.InvalidGuildId);
        Refusal.Unless(Json.TryRead<BattlePassHelpData>(request.battlePassHelpData, out var pass), ReturnCodes.InvalidFields);
        // The id comes from the request and becomes part of a stored key, so it must have 1 to 64
        // characters.
        Refusal.Unless(pass.battlePassId.Length is > 0 and <= MaxPassIdLength, ReturnCodes.InvalidFields);
        // The end arrives as text. Text that is no whole number, or too large for an int, is
        // refused just like an end that has passed.
        Refusal.Unless(int.TryParse(pass.battlePassEndTimestamp, out int ends) && ends > call.Now, ReturnCodes.AlreadyFinishedBattlePass);
        bool isOffered = PassGift.TryOffer(call.Db, request.guildId, call.UserId, pass.battlePassId, ends, call.Now);
        Refusal.Unless(isOffered, ReturnCodes.AlreadyPurchasedBattlePassPremium);
    }

    private static void ReportTimers(Call call)
    {
        // Overwrites these fields in the player's data with the server's values. A kind with no
        // open window reports zeros.
        var data = call.Player.data;
        data.guildHelpNextRequestTimestamp = Allowance.Requests.Window(call.Db, call.UserId, call.Now).Resets;
        (data.guildSendHelpCount, data.guildSendHelpNextResetTimestamp) = Allowance.Gives.Window(call.Db, call.UserId, call.Now);
    }
}

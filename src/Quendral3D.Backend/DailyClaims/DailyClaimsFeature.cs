namespace Quendral3D.Backend;

/// <summary>Allows the daily reward and the wheel's free spin once per UTC day each. The game rolls and grants the prizes.</summary>
internal static class DailyClaimsFeature
{
    public static void Register(Api api)
    {
        api.Schema("daily_claims", """
            CREATE TABLE daily_claims (user_id TEXT NOT NULL, gift TEXT NOT NULL, claimed INTEGER NOT NULL, PRIMARY KEY (user_id, gift))
            """,
            "ALTER TABLE daily_claims ADD COLUMN ticket TEXT");
        api.Map(DailyClaimEndpoints.ClaimDailyReward, (call, _) =>
        {
            var (code, stamp) = Claim(call, "reward");
            return new() { serverReturnCode = (int)code, dailyRewardLastClaimTimestamp = stamp };
        });
        api.Map(DailyClaimEndpoints.ClaimWheelOfFortune, (call, _) =>
        {
            var (code, stamp) = Claim(call, "wheel");
            return new() { serverReturnCode = (int)code, wheelOfFortuneLastClaimTimestamp = stamp };
        });
        api.OnDeletingPlayer += call => call.Db.Execute($"DELETE FROM daily_claims WHERE user_id = {call.UserId}");
    }

    // A retry is answered as the claim it repeats, on whatever day it comes, so that a game that lost the answer pays that day's gift.
    // A call that first comes a day late is the claim of the day its ticket was taken, and leaves today's open.
    private static (ReturnCodes Code, int Stamp) Claim(Call call, string gift)
    {
        long? last = call.Db.Number($"SELECT claimed FROM daily_claims WHERE user_id = {call.UserId} AND gift = {gift}");
        long? retries = call.Db.Number(
            $"SELECT count(*) FROM daily_claims WHERE user_id = {call.UserId} AND gift = {gift} AND ticket = {call.Ticket}");
        if (retries > 0)
            return (ReturnCodes.OK, (int)last!);
        int claimed = call.ClaimedAt;
        if (last / TimeSpan.SecondsPerDay >= claimed / TimeSpan.SecondsPerDay)
            return (ReturnCodes.AlreadyClaimed, (int)last!);

        call.Db.Execute($"INSERT OR REPLACE INTO daily_claims VALUES ({call.UserId}, {gift}, {claimed}, {call.Ticket})");
        return (ReturnCodes.OK, claimed);
    }
}

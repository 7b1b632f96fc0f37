/*
 * Seats players in star tournament groups, counts their stars and records prize claims. Asking for
 * the tournament data is what seats a player; AddStars only serves those who already have an
 * unclaimed membership. The partial unique index allows one such membership per player, and
 * FindGroup relies on it. After a claim, the next request for data under another ticket finds no
 * group and seats the player anew.
 */
using System.Data;

namespace Quendral3D.Backend;

/// <summary>The star tournament: two a week, back to back. A player stays in one until claiming its prize, which the game grants.</summary>
internal static class TournamentFeature
{
    public static void Register(Api api)
    {
        // A member who has claimed keeps their row, or the ranks of those who claim later would improve.
        api.Schema("tournament", """
            CREATE TABLE tournament_groups (
                number INTEGER PRIMARY KEY, base_id TEXT NOT NULL, opened INTEGER NOT NULL, ends INTEGER NOT NULL);
            CREATE TABLE tournament_members (
                group_number INTEGER NOT NULL REFERENCES tournament_groups, user_id TEXT NOT NULL,
                stars INTEGER NOT NULL DEFAULT 0, has_claimed INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (group_number, user_id));
            CREATE UNIQUE INDEX tournament_memberships ON tournament_members (user_id) WHERE has_claimed = 0;
            """,
            "ALTER TABLE tournament_members ADD COLUMN claim_ticket TEXT",
            "CREATE INDEX IF NOT EXISTS tournament_members_by_user ON tournament_members (user_id)");
        // The order matters: a group claimed with this same ticket is shown first, so that a retry
        // still sees the result. Seat, which writes, runs only when both lookups find nothing.
        api.Map(TournamentEndpoints.GetTournamentData, (call, _) => Describe(call, FindUnpaidGroup(call) ?? FindGroup(call) ?? Seat(call)));
        api.Map(TournamentEndpoints.ClaimTournamentReward, (call, _) => Claim(call));
        api.Map(TournamentEndpoints.UpdateTournamentProgress,
            (call, request) => new BaseResponseDTO { serverReturnCode = (int)AddStars(call, request.starAmountDelta) });
        api.OnDeletingPlayer += call => call.Db.Execute($"DELETE FROM tournament_members WHERE user_id = {call.UserId}");
    }

    public static ReturnCodes AddStars(Call call, int stars)
    {
        if (FindGroup(call) is not { } group)
        {
            return ReturnCodes.NotJoinedTournament;
        }

        // The end itself is already too late: with an end of 1000, stars count at 999 but not at
        // 1000.
        if (call.Now >= group.End)
        {
            return ReturnCodes.AlreadyFinishedTournament;
        }

        // Negative amounts count as 0, and the sum stops at the largest int because the stars are
        // read back as one: 2147483600 plus 100 becomes 2147483647.
        call.Db.Execute($"""
            UPDATE tournament_members SET stars = min(stars + {Math.Max(stars, 0)}, {int.MaxValue})
            WHERE user_id = {call.UserId} AND has_claimed = 0
            """);
        return ReturnCodes.OK;
    }

    private static TournamentGroup? FindGroup(Call call) => call.Db.Query(
        $"""
        SELECT number, base_id, opened, ends FROM tournament_groups JOIN tournament_members ON group_number = number
        WHERE user_id = {call.UserId} AND has_claimed = 0
        """,
        ReadGroup).SingleOrDefault();

    /// <summary>The group whose prize was claimed with the caller's ticket, which the game drops as soon as it has paid.</summary>
    private static TournamentGroup? FindUnpaidGroup(Call call) => call.Db.Query(
        $"""
        SELECT number, base_id, opened, ends FROM tournament_groups JOIN tournament_members ON group_number = number
        WHERE user_id = {call.UserId} AND claim_ticket = {call.Ticket}
        """,
        ReadGroup).SingleOrDefault();

    /// <summary>
    /// Reads by position, so both queries above must keep the same column order.
    /// </summary>
    private static TournamentGroup ReadGroup(IDataRecord row) => new(row.GetInt64(0), row.GetString(1), row.GetInt32(2), row.GetInt32(3));

    private static TournamentGroup Seat(Call call)
    {
        var span = WeekHalf.At(call.Now);
        string baseId = $"star_{span.StartDate}";
        // Looks for a group of this half week with a free seat. Only rows of real players count as
        // taken. Groups where the caller already has a row are left out, as a second one would
        // break the primary key.
        long? number = call.Db.Number($"""
            SELECT number FROM tournament_groups WHERE base_id = {baseId}
            AND (SELECT count(*) FROM tournament_members WHERE group_number = number) < {TournamentGroup.Seats}
            AND number NOT IN (SELECT group_number FROM tournament_members WHERE user_id = {call.UserId})
            """);
        // With no such group, a new one is opened; the NULL makes SQLite assign its number. It
        // ends with the half week, however late it opens.
        number ??= call.Db.Number($"INSERT INTO tournament_groups VALUES (NULL, {baseId}, {call.Now}, {span.End}) RETURNING number");
        call.Db.Execute($"INSERT INTO tournament_members (group_number, user_id) VALUES ({number}, {call.UserId})");

        var group = FindGroup(call)!;
        call.Player.data.tournamentData = group.ToRecord();
        return group;
    }

    private static GetTournamentResponseDTO Describe(Call call, TournamentGroup group) => new()
    {
        isJoinedToTournament = call.Now < group.End,
        isTournamentFinished = call.Now >= group.End,
        tournamentData = group.ToRecord(),
        tournamentRewards = TournamentRewardDTO.BuiltInTable(),
        tournament = group.Standing(call.Db),
    };

    private static void Claim(Call call)
    {
        // A repeated claim with the same ticket ends here without an error, since its row is
        // already marked.
        if (FindUnpaidGroup(call) is not null)
        {
            return;
        }

        var group = FindGroup(call) ?? throw new Refusal(ReturnCodes.NotJoinedTournament);
        Refusal.Unless(call.Now >= group.End, ReturnCodes.NotFinishedTournament);
        // Marking the row takes it out of the unique index, which makes room for the next
        // membership. The stored ticket is what FindUnpaidGroup looks for on a retry.
        call.Db.Execute($"""
            UPDATE tournament_members SET has_claimed = 1, claim_ticket = {call.Ticket} WHERE user_id = {call.UserId} AND has_claimed = 0
            """);
        call.Player.data.tournamentData = new();
    }
}

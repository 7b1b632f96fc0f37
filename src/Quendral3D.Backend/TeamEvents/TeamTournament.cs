/*
 * Runs the weekend tournament, in which teams are seated in groups and ranked by their stars. The
 * first member to ask gets the team its seat through Enter, and each player who asks gets a row of
 * their own, which AddStars, Answer and Claim go by. That row lasts beyond the weekend so that the
 * reward can be claimed, and OfCaller removes it when the time for that is over. Rankings are not
 * stored but worked out for each answer from the seats, the computer teams and TeamStars.
 */
namespace Quendral3D.Backend;

/// <summary>One group of a weekend's team tournament. Computer teams hold the seats that no team with a real player has taken.</summary>
/// <param name="Number">Counted from 0 each weekend.</param>
internal sealed record TeamTournament(WeekHalf Span, int Number)
{
    private static readonly (int Min, int Max) ComputerStars = (2000, 20_000);
    /// <summary>
    /// The first entry is for rank 1. The list has no gold for a rank after the fifth.
    /// </summary>
    private static readonly int[] GoldByRank = [10_000, 7500, 5000, 2500, 1000];

    /// <summary>
    /// The same for all groups of a weekend. A claim is answered with this id, while GroupId adds
    /// the number of the group.
    /// </summary>
    private string BaseId => $"team_{Span.StartDate}";

    private string GroupId => $"{BaseId}_{Number}";

    private GuildTournamentDataDTO Record => new(BaseId, GroupId, Span.End);

    /// <summary>The tournament that the caller is in until they claim it, leave their team or let it expire.</summary>
    public static TeamTournament? OfCaller(Call call)
    {
        // A claimed entry is not returned, so to callers it looks as if the player had never
        // entered.
        var entered = Entry(call, hasClaimed: false);
        // The difference is negative while the tournament runs, so this also returns a running
        // one. It expires at exactly TournamentClaimSeconds after its end.
        if (entered is null || call.Now - entered.Span.End < GuildRules.TournamentClaimSeconds)
            return entered;

        // The row and the copy in the player's record go together, or the game would go on showing
        // a tournament that can no longer be claimed.
        Dismiss(call.Db, call.UserId);
        call.Player.data.guildTournamentData = new();
        return null;
    }

    public static TeamTournament Enter(Call call, Guild guild, WeekHalf span)
    {
        var tournament = new TeamTournament(span, (int)Seat(call.Db, guild, span));
        // A player has one row, so entering replaces that of an earlier weekend, with its claim
        // and ticket.
        call.Db.Execute(
            $"INSERT OR REPLACE INTO guild_tournament_players VALUES ({call.UserId}, {span.Start}, {tournament.Number}, 0, NULL)");
        call.Player.data.guildTournamentData = tournament.Record;
        return tournament;
    }

    public static void Dismiss(Transaction db, string userId) =>
        db.Execute($"DELETE FROM guild_tournament_players WHERE user_id = {userId}");

    public static void AddStars(Call call, int stars)
    {
        // Stars count only for a player who has entered, and only before the end, although the
        // entry itself lasts longer. They go to the event of the entry and to the caller's present
        // team.
        if (stars > 0 && call.Db.GuildOf(call.UserId) is { } guild && OfCaller(call) is { Span: var span } && call.Now < span.End)
            TeamStars.Add(call, guild, span, stars);
    }

    public static ClaimGuildTournamentResponseDTO Claim(Call call)
    {
        Refusal.Unless(call.Db.GuildOf(call.UserId) is not null, ReturnCodes.NotJoinedGuild);
        // The claimed row is looked up first because OfCaller would not find it, and a repeated
        // claim would be refused as not joined. The ticket that made the claim gets the same reply
        // again, and any other is refused.
        if (Entry(call, hasClaimed: true) is { } claimed)
        {
            Refusal.Unless(IsRetryOfClaim(call), ReturnCodes.AlreadyClaimedGuildTournamentReward);
            return new() { lastClaimedGuildTournamentId = claimed.BaseId };
        }

        var tournament = OfCaller(call) ?? throw new Refusal(ReturnCodes.NotJoinedGuildTournament);
        Refusal.Unless(call.Now >= tournament.Span.End, ReturnCodes.NotFinishedGuildTournament);
        // The row is marked rather than deleted, so that a later request can be recognised as a
        // repeat or a second claim.
        call.Db.Execute($"UPDATE guild_tournament_players SET has_claimed = 1, claim_ticket = {call.Ticket} WHERE user_id = {call.UserId}");
        call.Player.data.guildTournamentData = new();
        return new() { lastClaimedGuildTournamentId = tournament.BaseId };
    }

    public GetActiveGuildEventResponseDTO Answer(Transaction db, Guild guild)
    {
        bool isFinished = db.Now >= Span.End;
        var own = TeamStars.Read(db, guild, Span, ComputerStars);
        var members = own.Members(db, count => new GuildTournamentMemberDTO { collectedTournamentStarCount = count });
        return new GetActiveGuildEventResponseDTO
        {
            serverReturnCode = (int)(isFinished ? ReturnCodes.AlreadyCompletedGuildTournament : ReturnCodes.OK),
            activeGuildEventType = GuildEventTypes.GuildTournament,
            guildTournamentEndTimestamp = Span.End,
            guildTournamentResponse = new()
            {
                guildId = guild.Id,
                guildTournamentEndTimestamp = Span.End,
                isJoinedToTournament = true,
                isTournamentFinished = isFinished,
                guildTournament = own.Describe(new GuildTournamentDTO { members = members }),
                guildTournamentData = Record,
                guildTournamentRewards = [.. GoldByRank.Select(gold => new GuildTournamentRewardDTO { goldRewardAmount = gold })],
                guildTournamentRanking = Ranking(db),
            },
        };
    }

    /// <summary>
    /// The span is not stored but found again from its start. There is at most one row, as the
    /// player's id is the key.
    /// </summary>
    private static TeamTournament? Entry(Call call, bool hasClaimed) => call.Db.Query(
        $"SELECT event_start, group_number FROM guild_tournament_players WHERE user_id = {call.UserId} AND has_claimed = {hasClaimed}",
        row => new TeamTournament(WeekHalf.At(row.GetInt32(0)), row.GetInt32(1))).SingleOrDefault();

    /// <summary>
    /// An entry that is not claimed has a NULL ticket, which in SQL equals nothing, so it never
    /// matches.
    /// </summary>
    private static bool IsRetryOfClaim(Call call) =>
        call.Db.Number($"SELECT 1 FROM guild_tournament_players WHERE user_id = {call.UserId} AND claim_ticket = {call.Ticket}") == 1;

    /// <summary>
    /// A team keeps the seat it has, which puts all its members in one group. A new seat's group is
    /// the number of seats given out so far divided by the group size, rounded down: with groups of
    /// 5, the fifth team gets 4 / 5 = 0 and the sixth 5 / 5 = 1. The count gives a row even when
    /// there are no seats yet, so there is always a value.
    /// </summary>
    private static long Seat(Transaction db, Guild guild, WeekHalf span) =>
        db.Number($"SELECT group_number FROM guild_tournament_seats WHERE guild_id = {guild.Id} AND event_start = {span.Start}")
        ?? db.Number($"""
            INSERT INTO guild_tournament_seats
            SELECT {guild.Id}, {span.Start}, COUNT(*) / {GuildRules.TournamentSeats}
            FROM guild_tournament_seats WHERE event_start = {span.Start} RETURNING group_number
            """)!.Value;

    private static GuildTournamentTeamDTO Row(TeamStars team, int index) => new()
    {
        teamId = team.Guild.Id,
        teamName = team.Guild.Name,
        teamDescription = team.Guild.Description,
        countryCode = team.Guild.CountryCode,
        teamRank = index + 1,
        badgeId = team.Guild.BadgeId,
        starAmount = team.Total,
    };

    private List<GuildTournamentTeamDTO> Ranking(Transaction db)
    {
        // A seat can outlive its team, and OfType leaves out those whose team is no longer found.
        var seated = db.Query(
            $"SELECT guild_id FROM guild_tournament_seats WHERE event_start = {Span.Start} AND group_number = {Number} ORDER BY rowid",
            row => row.GetString(0)).Select(db.FindGuild).OfType<Guild>().ToList();
        // The shuffle is seeded with the group's id, so that a group meets the same computer teams
        // each time it is looked at.
        var rivals = new Dice(GroupId).Shuffle(db.AllGuilds().Where(guild => guild.IsComputerTeam && db.Api.ComputerPlayers.IsEnabled));
        // Seated teams come first in the union, so computer teams only fill what is left, and one
        // that holds a seat is not listed twice. Between equal totals, the team whose last gain is
        // older ranks higher, as it got there first.
        return
        [
            .. seated.UnionBy(rivals, guild => guild.Id).Take(GuildRules.TournamentSeats)
                .Select(guild => TeamStars.Read(db, guild, Span, ComputerStars))
                .OrderByDescending(team => team.Total).ThenBy(team => team.Gains.LastOrDefault()?.At)
                .Select(Row),
        ];
    }
}

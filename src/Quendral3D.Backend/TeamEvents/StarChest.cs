/*
 * Runs the weekday chest: it counts stars into the team's total, describes the chest and pays each
 * earner once. Nothing stores whether a chest is full; every request reads the team's gains again
 * through TeamStars and cuts them off at the goal. Stars come in through AddStars or along with
 * the question that Answer handles, where StarTickets remembers how many were counted. Claim keeps
 * one row for each player, with the last chest claimed and the ticket that claimed it.
 */
namespace Quendral3D.Backend;

/// <summary>The chest that each team fills from Monday to Friday. All teams share its id, so nobody opens two in a week.</summary>
internal static class StarChest
{
    private const int RequiredStars = 10_000;

    /// <summary>
    /// The range ends below RequiredStars, so computer players cannot fill a chest alone: even at
    /// 8000, real players have to bring 2000.
    /// </summary>
    private static readonly (int Min, int Max) ComputerStars = (6000, 8000);

    private static GuildStarChestRewardDTO Reward => new()
    {
        lifeRewardAmount = 2,
        goldRewardAmount = 150,
        powerUpRewardList = [new(PowerUpTypes.Hint, 1), new(PowerUpTypes.Shuffle, 1)],
    };

    public static void AddStars(Call call, int stars)
    {
        // Stars earned at the weekend or without a team add nothing to a chest.
        if (stars > 0 && WeekHalf.At(call.Now) is { IsWeekend: false } span && call.Db.GuildOf(call.UserId) is { } guild)
            TeamStars.Add(call, guild, span, stars);
    }

    /// <summary>
    /// Describes the team's chest, after adding the stars that came with the question unless it is full. The question's ticket
    /// settles them once, as a report's does, since the game asks again with them when the reply is lost.
    /// </summary>
    public static GetActiveGuildEventResponseDTO Answer(Call call, Guild guild, WeekHalf span, int stars)
    {
        // Read before the new stars are added, so the question that fills the chest is still
        // answered with OK, and only later ones with the completed code.
        bool wasCompleted = StarsOf(call.Db, guild, span).Total == RequiredStars;
        if (!wasCompleted)
        {
            // Only the excess over what the ticket has settled is added. If 120 were counted, a
            // repeat with 120 adds 0 and one with 150 adds 30.
            var counted = StarTickets.Settled(call, span);
            int chest = Math.Max(stars, counted.Chest);
            TeamStars.Add(call, guild, span, chest - counted.Chest);
            if (chest > counted.Chest)
                (counted with { Chest = chest }).Keep(call, span);
        }

        // The stars are read once more below, so that the reply shows those just added.
        return new GetActiveGuildEventResponseDTO
        {
            serverReturnCode = (int)(wasCompleted ? ReturnCodes.AlreadyCompletedGuildStarChest : ReturnCodes.OK),
            activeGuildEventType = GuildEventTypes.GuildStarChest,
            guildStarChestEndTimestamp = span.End,
            guildStarChestResponse = new()
            {
                guildId = guild.Id,
                guildStarChestEndTimestamp = span.End,
                guildStarChest = Describe(call.Db, StarsOf(call.Db, guild, span), span),
            },
        };
    }

    public static ClaimGuildStarChestResponseDTO Claim(Call call)
    {
        var guild = call.Db.GuildOf(call.UserId) ?? throw new Refusal(ReturnCodes.NotJoinedGuild);
        var span = WeekHalf.At(call.Now);
        string id = IdOf(span);
        Refusal.Unless(!span.IsWeekend, ReturnCodes.AlreadyFinishedGuildStarChest);
        // A repeat of the claim that succeeded, known by its ticket, gets the same payout again,
        // as its first reply may have been lost. This has to come before the next check, which
        // would refuse it.
        if (call.Db.Text($"SELECT chest_id FROM guild_chest_claims WHERE user_id = {call.UserId} AND ticket = {call.Ticket}") == id)
            return Payout(id);
        // The row may still name an earlier week's chest, which does not stand in the way of this
        // one.
        if (call.Db.Text($"SELECT chest_id FROM guild_chest_claims WHERE user_id = {call.UserId}") == id)
            return new() { serverReturnCode = (int)ReturnCodes.AlreadyClaimedGuildStarChestReward, lastClaimedGuildStarChestId = id };

        var stars = StarsOf(call.Db, guild, span);
        Refusal.Unless(stars.Total == RequiredStars, ReturnCodes.NotCompletedGuildStarChest);
        // Membership alone is not enough: the caller needs a gain among those that count towards
        // the goal.
        Refusal.Unless(Earners(stars).Contains(call.UserId), ReturnCodes.NotEarnedGuildStarChestReward);
        // The player's id is the table's key, so this overwrites the claim of an earlier week.
        call.Db.Execute($"INSERT OR REPLACE INTO guild_chest_claims VALUES ({call.UserId}, {id}, {call.Ticket})");
        return Payout(id);
    }

    private static ClaimGuildStarChestResponseDTO Payout(string id) =>
        new() { lastClaimedGuildStarChestId = id, guildStarChestReward = Reward };

    private static string IdOf(WeekHalf span) => $"chest_{span.StartDate}";

    /// <summary>
    /// UpTo shortens the gain that passes the goal: at 9900 stars, a gain of 220 counts as 100. The
    /// total therefore never exceeds RequiredStars, and comparing for equality is enough to tell a
    /// full chest.
    /// </summary>
    private static TeamStars StarsOf(Transaction db, Guild guild, WeekHalf span) =>
        TeamStars.Read(db, guild, span, ComputerStars).UpTo(RequiredStars);

    /// <summary>
    /// Nobody has earned anything until the chest is full. Empty ids belong to deleted players,
    /// whose stars still count for the team.
    /// </summary>
    private static List<string> Earners(TeamStars stars) =>
        stars.Total == RequiredStars ? [.. stars.Gains.Select(gain => gain.UserId).Where(id => id.Length > 0).Distinct()] : [];

    private static GuildStarChestDTO Describe(Transaction db, TeamStars stars, WeekHalf span) => stars.Describe(new GuildStarChestDTO
    {
        members = stars.Members(db, count => new GuildStarChestMemberDTO { collectedStarCount = count }),
        starChestData = new()
        {
            guildStarChestId = IdOf(span),
            endTimestamp = span.End,
            requiredStarCount = RequiredStars,
            totalCollectedStarCount = stars.Total,
            isCompleted = stars.Total == RequiredStars,
            earnedRewardChestMembers = Earners(stars),
        },
    });
}

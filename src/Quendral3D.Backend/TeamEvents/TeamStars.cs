namespace Quendral3D.Backend;

/// <summary>
/// What one team has collected in one event. Real players' stars are stored, and stay when they leave; those of computer players
/// follow from the team and the clock.
/// </summary>
/// <param name="Gains">Oldest first.</param>
internal sealed record TeamStars(Guild Guild, List<StarGain> Gains)
{
    private const int MinLevelStars = 60;
    private const int MaxLevelStars = 220;
    private const int LongestEventSeconds = 4 * 24 * 60 * 60;

    public int Total => Sum(Gains);

    /// <param name="computerStars">The range of what the team's computer players collect together over the whole span.</param>
    public static TeamStars Read(Transaction db, Guild guild, WeekHalf span, (int Min, int Max) computerStars)
    {
        var reported = db.Query(
            $"SELECT user_id, stars, at FROM guild_stars WHERE guild_id = {guild.Id} AND event_start = {span.Start} ORDER BY rowid",
            row => new StarGain(row.GetString(0), row.GetInt32(1), row.GetInt32(2)));
        var played = ComputerGains(db, guild, span, computerStars).TakeWhile(gain => gain.At <= db.Now);
        return new TeamStars(guild, [.. played.Concat(reported).OrderBy(gain => gain.At)]);
    }

    public static void Add(Call call, Guild guild, WeekHalf span, int stars)
    {
        if (stars <= 0)
            return;

        call.Db.Execute($"DELETE FROM guild_stars WHERE event_start < {SettledBefore(call.Now)}");
        call.Db.Execute($"DELETE FROM guild_tournament_seats WHERE event_start < {SettledBefore(call.Now)}");
        call.Db.Execute($"INSERT INTO guild_stars VALUES ({guild.Id}, {span.Start}, {call.UserId}, {stars}, {call.Now})");
    }

    /// <summary>
    /// The start of the oldest event that may still be looked at: a chest is claimed while it runs, a team tournament for a while after
    /// its end, and an event runs for four days at most.
    /// </summary>
    private static long SettledBefore(int now) => (long)now - GuildRules.TournamentClaimSeconds - LongestEventSeconds;

    /// <summary>Without whatever came after the goal was reached.</summary>
    public TeamStars UpTo(int goal)
    {
        var counted = new List<StarGain>();
        int room = goal;
        foreach (var gain in Gains.TakeWhile(_ => room > 0))
        {
            counted.Add(gain with { Stars = Math.Min(gain.Stars, room) });
            room -= counted[^1].Stars;
        }

        return this with { Gains = counted };
    }

    public T Describe<T>(T team)
        where T : GuildEventTeamDTO
    {
        (team.guildName, team.guildDescription, team.countryCode) = (Guild.Name, Guild.Description, Guild.CountryCode);
        (team.leaderMemberId, team.coLeaderMemberId, team.badgeId) = (Guild.LeaderId, Guild.CoLeaderId, Guild.BadgeId);
        return team;
    }

    /// <summary>The present members, most stars first.</summary>
    public List<T> Members<T>(Transaction db, Func<int, T> withStars)
        where T : GuildEventMemberDTO
    {
        var gains = Gains.ToLookup(gain => gain.UserId);
        var members = db.SeatsOf(Guild.Id).Select(seat => (Profile: db.ProfileOf(seat.UserId), Stars: Sum(gains[seat.UserId])));
        return [.. members.OrderByDescending(member => member.Stars).Select(member => Fill(withStars(member.Stars), member.Profile))];
    }

    private static T Fill<T>(T member, GuildMemberDTO profile)
        where T : GuildEventMemberDTO
    {
        (member.memberId, member.nickname, member.countryCode) = (profile.memberId, profile.nickname, profile.countryCode);
        (member.battlePassId, member.battlePassEndTimestamp) = (profile.battlePassId, profile.battlePassEndTimestamp);
        return member;
    }

    private static int Sum(IEnumerable<StarGain> gains) => int.CreateSaturating(gains.Sum(gain => (long)gain.Stars));

    // Each level goes to somebody who was a member at the time, so a newcomer changes nothing that has been seen already.
    private static IEnumerable<StarGain> ComputerGains(Transaction db, Guild guild, WeekHalf span, (int Min, int Max) range)
    {
        var computers = db.SeatsOf(guild.Id).FindAll(seat => seat.IsComputer);
        var dice = new Dice($"{guild.Id} stars from {span.Start}");
        int total = dice.Between(range.Min, range.Max);
        for (int collected = 0; collected < total;)
        {
            int stars = Math.Min(dice.Between(MinLevelStars, MaxLevelStars), total - collected);
            int at = span.Start + (int)((collected + stars * dice.Fraction()) / total * (span.End - span.Start));
            double turn = dice.Fraction();
            collected += stars;
            if (computers.FindAll(seat => seat.Joined <= at) is { Count: > 0 } present)
                yield return new StarGain(present[(int)(turn * present.Count)].UserId, stars, at);
        }
    }
}

/*
 * Brings one team up to the present on demand. CatchUp claims the span since the stored caught_up
 * time, and PlaySince walks its whole hours in ascending order, since later hours build on the
 * rows that earlier ones wrote. An hour may send a guest, ask for lives or buy a pass, while
 * Respond lets computer members accept, give and claim at back-dated moments. All steps share one
 * transaction and take their time as an argument, so what they write is dated to when it would
 * have happened.
 */
namespace Quendral3D.Backend;

/// <summary>
/// What computer players do in one team. Nothing runs in the background: whenever the team is looked at, its hours since the last
/// look are played through, with choices that follow from the team and the hour.
/// </summary>
internal sealed class ComputerTeamLife(Transaction db, string guildId, int founded)
{
    private const int SecondsPerHour = 60 * 60;
    private const int HoursPerWeek = 7 * 24;
    private const int AcceptSeconds = 60;
    private const int GiveSeconds = 2 * 60;
    private const int ClaimSeconds = 2 * 60;
    private const int RequestHours = 3;
    private const int MaxGuests = 10;

    /// <summary>How long the last life of a computer player's request is left for a real team mate to give.</summary>
    private const int LastLifeSeconds = 6 * SecondsPerHour;

    /// <summary>
    /// Read afresh at each use, because steps in between may change the row. CatchUp has found the
    /// team before any instance exists, hence the "!".
    /// </summary>
    private Guild Guild => db.StoredGuild(guildId)!;

    private List<GuildSeat> Computers => db.SeatsOf(guildId).FindAll(seat => seat.IsComputer);

    public static void CatchUp(Transaction db, string guildId)
    {
        var due = db.Query(
            $"SELECT founded, caught_up FROM guilds WHERE id = {guildId} AND caught_up < {db.Now}",
            row => (Founded: row.GetInt32(0), CaughtUp: row.GetInt32(1)));
        // Nothing is due for an unknown team or one already played up to this second.
        if (due is not [var (founded, caughtUp)])
            return;

        // The mark moves before the hours are played, so a nested look in this transaction finds
        // nothing due. It moves with computer players switched off too, so those hours are
        // skipped, not made up later.
        db.Execute($"UPDATE guilds SET caught_up = {db.Now} WHERE id = {guildId}");
        if (db.Api.ComputerPlayers.IsEnabled)
            new ComputerTeamLife(db, guildId, founded).PlaySince(caughtUp);
    }

    // Hours older than a week would leave no trace, so a long absence costs no more than that.
    private void PlaySince(int caughtUp)
    {
        // Hours count from the founding. With looks at 2.5 and 5.2 hours, hours 3, 4 and 5 are
        // played; if the last hour is 500, play starts no earlier than 333.
        int lastHour = (db.Now - founded) / SecondsPerHour;
        int firstHour = Math.Max((caughtUp - founded) / SecondsPerHour + 1, lastHour - HoursPerWeek + 1);
        for (int hour = firstHour; hour <= lastHour; hour++)
        {
            int at = founded + hour * SecondsPerHour;
            var dice = new Dice($"{guildId} hour {hour}");
            if (!Guild.IsComputerTeam)
                SendGuest(dice, at);
            if (hour % RequestHours == 0)
                AskForLives(dice, at);
            // True in hours 1, 169, 337 and so on, which gives weeks 0, 1 and 2.
            if (hour % HoursPerWeek == 1)
                BuyPass(dice, hour / HoursPerWeek, at);
        }

        // Answers whatever fell due between the last whole hour and this second.
        Respond(db.Now);
    }

    private void SendGuest(Dice dice, int at)
    {
        // Pending computer applicants count as guests, or a closed team would gather more of them
        // every hour.
        var applicants = db.ApplicantsOf(guildId).Select(applicant => applicant.userId).Where(ComputerPopulation.IsComputer).ToList();
        if (Computers.Count + applicants.Count >= MaxGuests)
            return;

        var guild = Guild;
        var taken = db.Query($"SELECT user_id FROM guild_members", row => row.GetString(0)).Concat(applicants).ToHashSet();
        var free = db.Api.ComputerPlayers.Founders.Where(player => player.Level >= guild.MinLevel && !taken.Contains(player.UserId));
        if (dice.Shuffle(free).Find(player => Membership.Obstacle(db, guild, player.UserId, at) == ReturnCodes.OK) is not { } guest)
            return;

        if (guild.IsOpen)
            Membership.Join(db, guildId, guest.UserId, at);
        else
            Membership.Apply(db, guild, guest.UserId, at);
    }

    private void AskForLives(Dice dice, int at)
    {
        // Earlier requests and applications are settled first, so that events stay in order.
        Respond(at);
        foreach (var seat in dice.Shuffle(Computers))
        {
            if (LifeRequest.TryMake(db, guildId, seat.UserId, db.ProfileOf(seat.UserId).battlePassEndTimestamp > at, at))
                return;
        }
    }

    private void BuyPass(Dice dice, int week, int at)
    {
        if (Computers is { Count: > 0 } buyers)
            PassGift.TryOffer(db, guildId, dice.Pick(buyers).UserId, $"{guildId} week {week}", at + Guilds.SecondsPerWeek, at);
    }

    private void Respond(int until)
    {
        // Accepting comes first, so that computer players who just got a seat are in the list read
        // next.
        AcceptApplicants(until);
        var computers = Computers;
        foreach (var request in LifeRequest.OpenIn(db, guildId))
            GiveLives(request, computers, until);
        foreach (var gift in PassGift.RunningIn(db, guildId, until))
            Claim(gift, computers, until);
    }

    private void AcceptApplicants(int until)
    {
        var guild = Guild;
        // A real leader decides on applicants personally.
        if (!ComputerPopulation.IsComputer(guild.LeaderId))
            return;

        foreach (var applicant in db.ApplicantsOf(guildId).Where(applicant => applicant.applyTimestamp + AcceptSeconds <= until))
        {
            // Judged and dated one minute after the application, however late the team is looked
            // at.
            int at = applicant.applyTimestamp + AcceptSeconds;
            if (Membership.Obstacle(db, guild, applicant.userId, at) == ReturnCodes.OK)
                Membership.Accept(db, guild, guild.LeaderId, applicant.userId, at);
            else
                Membership.Reject(db, guild, guild.LeaderId, applicant.userId, at);
        }
    }

    private void GiveLives(LifeRequest request, List<GuildSeat> computers, int until)
    {
        var givers = new Dice($"{request.UserId} asked at {request.Requested}").Shuffle(computers);
        foreach (var giver in givers.Where(giver => request.IsOpenTo(giver.UserId)))
        {
            bool isLeftForPeople = request.Remaining == 1 && ComputerPopulation.IsComputer(request.UserId);
            // A request made at 1000 with one computer giver so far gets its next computer life at
            // 1240 at the earliest. Someone who joined later also waits two minutes from joining.
            int delay = isLeftForPeople ? LastLifeSeconds : (request.Givers.Count(ComputerPopulation.IsComputer) + 1) * GiveSeconds;
            int at = Math.Max(request.Requested + delay, giver.Joined + GiveSeconds);
            if (at <= until)
                request.TryGive(db, giver.UserId, at);
        }
    }

    private void Claim(PassGift gift, List<GuildSeat> computers, int until)
    {
        foreach (var (place, seat) in computers.Where(gift.IsMeantFor).Index())
        {
            // Those who have claimed keep their place in the count, so the second in line stays
            // due four minutes after the gift was made.
            int at = gift.Created + (place + 1) * ClaimSeconds;
            if (at <= until && !gift.Claimers.Contains(seat.UserId))
                gift.TryClaim(db, seat.UserId, at);
        }
    }
}

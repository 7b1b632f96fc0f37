namespace Quendral3D.Backend;

/// <summary>Fifty seats in one tournament. Computer players hold those that no real player has taken.</summary>
/// <param name="Opened">When its first player arrived, in Unix seconds.</param>
internal sealed record TournamentGroup(long Number, string BaseId, int Opened, int End)
{
    public const int Seats = 50;

    private const int MinRivalLevel = 11;
    private const double LeaderStarsPerDay = 4000;
    private const double PaceOfNextRival = 0.9;
    private const int MinLevelStars = 60;
    private const int MaxLevelStars = 220;

    private string Id => $"{BaseId}_{Number}";

    public TournamentDataDTO ToRecord() => new() { tournamentBaseId = BaseId, tournamentGroupId = Id, endTimestamp = End };

    /// <summary>Everybody by stars. The sort is stable, which puts rivals, and then earlier arrivals, ahead on ties.</summary>
    public List<TournamentPlayerDTO> Standing(Transaction db)
    {
        var members = db.Query(
            $"SELECT user_id, stars FROM tournament_members WHERE group_number = {Number} ORDER BY rowid",
            row => (UserId: row.GetString(0), Stars: row.GetInt32(1)));
        var rivals = new Dice(Id).Shuffle(db.Api.ComputerPlayers.Founders.Where(player => player.Level >= MinRivalLevel))
            .Take(Seats - members.Count)
            .Select((rival, strength) => (rival.UserId, Stars: RivalStars(strength, db.Now)));
        return [.. rivals.Concat(members).OrderByDescending(seat => seat.Stars).Select((seat, index) => Row(db, seat, index + 1))];
    }

    private static TournamentPlayerDTO Row(Transaction db, (string UserId, int Stars) seat, int rank)
    {
        var player = db.Player(seat.UserId);
        return new TournamentPlayerDTO
        {
            userId = seat.UserId,
            nickname = PlayerTexts.Shown(player.data.nickname),
            countryCode = player.data.countryCode,
            battlePassId = player.data.battlePassData?.battlePassId ?? "",
            battlePassEndTimestamp = player.battlePassEndTimestamp,
            rank = rank,
            starAmount = seat.Stars,
            sticker = player.profileSticker,
        };
    }

    /// <summary>The whole levels that a rival has finished at its pace; the strongest is number 0.</summary>
    private int RivalStars(int number, int now)
    {
        double days = (double)(Math.Min(now, End) - Opened) / TimeSpan.SecondsPerDay;
        double earned = LeaderStarsPerDay * Math.Pow(PaceOfNextRival, number) * days;
        var dice = new Dice($"{Id} rival {number}");
        int stars = 0;
        for (int next = dice.Between(MinLevelStars, MaxLevelStars); next <= earned; next += dice.Between(MinLevelStars, MaxLevelStars))
        {
            stars = next;
        }

        return stars;
    }
}

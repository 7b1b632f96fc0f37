/*
 * Turns a generated player's few fixed traits into the full stored form that a real player has.
 * ToStoredPlayer copies the traits and adds invented statistics, whose rolls come from dice seeded
 * with the id, so that each call yields the same figures. The rolls are taken in sequence, so
 * adding, removing or reordering one changes those after it.
 */
namespace Quendral3D.Backend;

/// <summary>One generated player; everything about it follows from its id.</summary>
/// <param name="CountryCode">In lower case.</param>
/// <param name="Sticker">Empty for the country's flag.</param>
public sealed record ComputerPlayer(string UserId, string Nickname, string CountryCode, int Level, bool IsPremium, string Sticker)
{
    private const int MaxHistory = 10;
    private const int TournamentSeats = 50;
    private const int LevelsPerTournament = 25;

    /// <summary>A premium player renews for ever.</summary>
    public int BattlePassEndTimestamp => IsPremium ? int.MaxValue : 0;

    internal StoredPlayer ToStoredPlayer(CountryNames countries)
    {
        var player = new StoredPlayer
        {
            filledByBatch = UserId,
            profileSticker = Sticker,
            battlePassEndTimestamp = BattlePassEndTimestamp,
            playerStats = InventStatistics(),
        };
        player.data.nickname = Nickname;
        player.data.countryCode = CountryCode;
        // A code without a known country leaves the name empty.
        player.data.country = countries.Find(CountryCode)?.ToLowerInvariant() ?? "";
        player.data.currentLevel = Level;
        return player;
    }

    private PlayerStatsDTO InventStatistics()
    {
        // The suffix gives the statistics a sequence apart from the one that the bare id seeds for
        // the name and level.
        var dice = new Dice($"{UserId} statistics");
        int tournaments = Level / LevelsPerTournament;
        // The list fixes the placements at once; a lazy sequence would roll anew for the wins and
        // for the history, and the two would disagree.
        var placements = Enumerable.Range(0, tournaments).Select(_ => dice.Between(1, TournamentSeats)).ToList();
        // Wins count every tournament, while the histories stop at ten entries. Level 4 gets
        // matches for levels 3, 2 and 1, newest first. The level must be at least 1, since
        // Enumerable.Range throws on a negative count.
        return new PlayerStatsDTO
        {
            playerLevel = Level,
            playTime = Level * dice.Between(150, 320),
            tournamentsEntered = tournaments,
            totalTournamentStars = tournaments * dice.Between(900, 3200),
            tournamentWins = placements.Count(rank => rank == 1),
            tournamentPlacements = [.. placements.Take(MaxHistory)],
            matchHistories = [.. Enumerable.Range(1, Math.Min(MaxHistory, Level - 1)).Select(ago => InventMatch(dice, Level - ago))],
        };
    }

    private static MatchHistory InventMatch(Dice dice, int level) => new()
    {
        level = level,
        matchesMade = dice.Between(20, 70),
        timeUsed = dice.Between(70, 260),
        attempts = dice.OneIn(4) ? dice.Between(2, 4) : 1,
        completeStars = dice.Between(40, 220),
    };
}

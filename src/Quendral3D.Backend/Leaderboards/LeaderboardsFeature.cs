namespace Quendral3D.Backend;

/// <summary>Ranks players by level and teams by score, in the world and in a country, and lists a player's friends.</summary>
internal static class LeaderboardsFeature
{
    private const int TopRows = 10;
    private const int LowerRows = 40;

    public static void Register(Api api)
    {
        Standings.Register(api);
        TeamStandings.Register(api);
        api.Map(LeaderboardEndpoints.GetAllLeaderboards, (call, request) =>
        {
            var db = call.Db;
            CountryTeams.TopUp(db);
            TeamStandings.Keep(db, rescoredPlayers: []);
            string country = request.countryCode ?? "";
            return new GetAllLeaderboardsResponseDTO
            {
                leaderboards =
                [
                    PlayerBoard(call, LeaderboardEndpoints.GlobalKey, country: null),
                    PlayerBoard(call, LeaderboardEndpoints.LocalKey, country),
                ],
                teamLeaderboards =
                [
                    TeamBoard(db, LeaderboardEndpoints.GlobalKey, country: null, request.teamId),
                    TeamBoard(db, LeaderboardEndpoints.LocalKey, country, request.teamId),
                ],
                friendLeaderboards = [new() { serverReturnCode = (int)ReturnCodes.OK, friendLeaderboard = Friends(call) }],
            };
        });
    }

    /// <summary>Where the run of lower ranks starts: with the caller as near its middle as the board allows.</summary>
    private static int LowerStart(int callerIndex, int count) =>
        Math.Clamp(callerIndex - LowerRows / 2, TopRows, Math.Max(TopRows, count - LowerRows));

    // Only the few who make it onto a board are read, through the ranking that every stored record keeps up to date. A country
    // board asked for with an empty code is the board of those without a country, as the team board beside it.
    private static IEnumerable<(int Rank, Standing Entry)> Excerpt(Transaction db, string userId, string? country)
    {
        var board = new RankedBoard(db, country);
        var caller = Standings.Find(db, userId);
        bool isOnBoard = caller is not null
            && (country is null || caller.CountryCode.Equals(country, StringComparison.OrdinalIgnoreCase));
        int start = LowerStart(isOnBoard ? board.IndexOf(caller!) : -1, board.Count);
        var top = board.Run(0, TopRows).Select((entry, index) => (index + 1, entry));
        return top.Concat(board.Run(start, LowerRows).Select((entry, index) => (start + index + 1, entry)));
    }

    private static UserLeaderboardResponseDTO PlayerBoard(Call call, string key, string? country) => new()
    {
        leaderboardType = key,
        leaderboard =
        [
            .. Excerpt(call.Db, call.UserId, country)
                .Select(row => Describe(call.Db, new PlayerDTO { userId = row.Entry.UserId, rank = row.Rank })),
        ],
    };

    // The teams are read from their ranking, kept on write, as the players are; the run of lower ranks may find the board's end
    // before it is full, and then starts again as far back as it lacks.
    private static TeamLeaderboardResponseDTO TeamBoard(Transaction db, string key, string? country, string ownTeamId)
    {
        var ranking = new TeamStandings.TeamRanking(db, country);
        int start = LowerStart(ranking.IndexOf(ownTeamId), int.MaxValue);
        var lower = ranking.Run(start, LowerRows);
        if (lower.Count < LowerRows && start > TopRows)
        {
            start = Math.Max(TopRows, start + lower.Count - LowerRows);
            lower = ranking.Run(start, LowerRows);
        }

        var board = new TeamLeaderboardResponseDTO { teamLeaderboardType = key };
        var top = ranking.Run(0, TopRows).Select((team, index) => (Rank: index + 1, team));
        foreach (var (rank, (guildId, score)) in top.Concat(lower.Select((team, index) => (Rank: start + index + 1, team))))
        {
            var guild = db.StoredGuild(guildId)!;
            board.teamLeaderboard.Add(new TeamLeaderboardDTO
            {
                teamId = guild.Id,
                teamName = guild.Name,
                teamDescription = guild.Description,
                countryCode = guild.CountryCode,
                badgeId = guild.BadgeId,
                totalTeamScore = score,
                teamRank = rank,
            });
        }

        return board;
    }

    private static List<FriendLeaderboardDTO> Friends(Call call)
    {
        // Only the people whom the player invited or was invited by: computer players are nobody's friends.
        var friends = ReferralsFeature.FriendsOf(call.Db, call.UserId).Prepend(call.UserId).Distinct()
            .Select(userId => Describe(call.Db, new FriendLeaderboardDTO { userId = userId }));

        // A gift is collected from its row, so it needs one even when the friend has deleted their account.
        var givers = call.Player.data.referralGifts
            .Select(gift => new FriendLeaderboardDTO { userId = gift.userId, nickname = gift.userName, currentLevel = 1 });
        return [.. friends.UnionBy(givers, friend => friend.userId).OrderByDescending(friend => friend.currentLevel)];
    }

    private static T Describe<T>(Transaction db, T row) where T : FriendLeaderboardDTO
    {
        var profile = db.ProfileOf(row.userId);
        (row.nickname, row.countryCode) = (profile.nickname, profile.countryCode);
        (row.currentLevel, row.highScore) = (profile.currentLevel, profile.highScore);
        (row.battlePassId, row.battlePassEndTimestamp) = (profile.battlePassId, profile.battlePassEndTimestamp);
        row.sticker = db.Api.ComputerPlayers.Find(row.userId)?.Sticker ?? db.Player(row.userId).profileSticker;
        if (db.GuildIdOf(row.userId) is { } teamId)
            (row.teamId, row.teamName) = (teamId, db.StoredGuild(teamId)!.Name);
        return row;
    }
}

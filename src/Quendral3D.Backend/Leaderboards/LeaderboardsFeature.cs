namespace Quendral3D.Backend;

/// <summary>Ranks players by level and teams by score, in the world and in a country, and lists a player's friends.</summary>
internal static class LeaderboardsFeature
{
    private const int TopRows = 10;
    private const int LowerRows = 40;

    public static void Register(Api api)
    {
        Standings.Register(api);
        api.Map(LeaderboardEndpoints.GetAllLeaderboards, (call, request) =>
        {
            var db = call.Db;
            CountryTeams.TopUp(db);
            var teams = TeamRows(db);
            bool IsLocal(string code) => code.Equals(request.countryCode, StringComparison.OrdinalIgnoreCase);
            return new GetAllLeaderboardsResponseDTO
            {
                leaderboards =
                [
                    PlayerBoard(call, LeaderboardEndpoints.GlobalKey, ""),
                    PlayerBoard(call, LeaderboardEndpoints.LocalKey, request.countryCode),
                ],
                teamLeaderboards =
                [
                    TeamBoard(LeaderboardEndpoints.GlobalKey, teams, request.teamId),
                    TeamBoard(LeaderboardEndpoints.LocalKey, teams.FindAll(team => IsLocal(team.countryCode)), request.teamId),
                ],
                friendLeaderboards = [new() { serverReturnCode = (int)ReturnCodes.OK, friendLeaderboard = Friends(call) }],
            };
        });
    }

    /// <summary>Where the run of lower ranks starts: with the caller as near its middle as the board allows.</summary>
    private static int LowerStart(int callerIndex, int count) =>
        Math.Clamp(callerIndex - LowerRows / 2, TopRows, Math.Max(TopRows, count - LowerRows));

    /// <summary>The top ranks, and a run of lower ones with the caller as near its middle as the board allows.</summary>
    private static IEnumerable<(int Rank, T Entry)> Excerpt<T>(List<T> ranked, Predicate<T> isCaller)
    {
        int start = LowerStart(ranked.FindIndex(isCaller), ranked.Count);
        var numbered = ranked.Select((entry, index) => (index + 1, entry));
        return numbered.Take(TopRows).Concat(numbered.Skip(start).Take(LowerRows));
    }

    // Only the few who make it onto a board are read, through the ranking that every stored record keeps up to date.
    private static IEnumerable<(int Rank, Standing Entry)> Excerpt(Transaction db, string userId, string country)
    {
        var board = new RankedBoard(db, country);
        var caller = Standings.Find(db, userId);
        bool isOnBoard = caller is not null
            && (country.Length == 0 || caller.CountryCode.Equals(country, StringComparison.OrdinalIgnoreCase));
        int start = LowerStart(isOnBoard ? board.IndexOf(caller!) : -1, board.Count);
        var top = board.Run(0, TopRows).Select((entry, index) => (index + 1, entry));
        return top.Concat(board.Run(start, LowerRows).Select((entry, index) => (start + index + 1, entry)));
    }

    private static List<TeamLeaderboardDTO> TeamRows(Transaction db) =>
    [
        .. db.AllGuilds()
            .Select(guild => new TeamLeaderboardDTO
            {
                teamId = guild.Id,
                teamName = guild.Name,
                teamDescription = guild.Description,
                countryCode = guild.CountryCode,
                badgeId = guild.BadgeId,
                totalTeamScore = db.Describe(guild, viewerId: "").guild!.totalGuildScore,
            })
            .OrderByDescending(team => team.totalTeamScore).ThenBy(team => team.teamId, StringComparer.Ordinal),
    ];

    private static UserLeaderboardResponseDTO PlayerBoard(Call call, string key, string country) => new()
    {
        leaderboardType = key,
        leaderboard =
        [
            .. Excerpt(call.Db, call.UserId, country)
                .Select(row => Describe(call.Db, new PlayerDTO { userId = row.Entry.UserId, rank = row.Rank })),
        ],
    };

    private static TeamLeaderboardResponseDTO TeamBoard(string key, List<TeamLeaderboardDTO> ranked, string ownTeamId)
    {
        var board = new TeamLeaderboardResponseDTO { teamLeaderboardType = key };
        foreach (var (rank, team) in Excerpt(ranked, team => team.teamId == ownTeamId))
        {
            board.teamLeaderboard.Add(Json.Copy(team));
            board.teamLeaderboard[^1].teamRank = rank;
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

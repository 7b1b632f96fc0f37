namespace Quendral3D.Backend;

/// <summary>Ranks players by level and teams by score, in the world and in a country, and lists a player's friends.</summary>
internal static class LeaderboardsFeature
{
    private const int TopRows = 10;
    private const int LowerRows = 40;

    public static void Register(Api api) => api.Map(LeaderboardEndpoints.GetAllLeaderboards, (call, request) =>
    {
        var db = call.Db;
        CountryTeams.TopUp(db);
        var (players, teams) = (Standings(db), TeamRows(db));
        bool IsLocal(string code) => code.Equals(request.countryCode, StringComparison.OrdinalIgnoreCase);
        return new GetAllLeaderboardsResponseDTO
        {
            leaderboards =
            [
                PlayerBoard(call, LeaderboardEndpoints.GlobalKey, players),
                PlayerBoard(call, LeaderboardEndpoints.LocalKey, players.FindAll(player => IsLocal(player.CountryCode))),
            ],
            teamLeaderboards =
            [
                TeamBoard(LeaderboardEndpoints.GlobalKey, teams, request.teamId),
                TeamBoard(LeaderboardEndpoints.LocalKey, teams.FindAll(team => IsLocal(team.countryCode)), request.teamId),
            ],
            friendLeaderboards = [new() { serverReturnCode = (int)ReturnCodes.OK, friendLeaderboard = Friends(call) }],
        };
    });

    /// <summary>The top ranks, and a run of lower ones with the caller as near its middle as the board allows.</summary>
    private static IEnumerable<(int Rank, T Entry)> Excerpt<T>(List<T> ranked, Predicate<T> isCaller)
    {
        int start = Math.Clamp(ranked.FindIndex(isCaller) - LowerRows / 2, TopRows, Math.Max(TopRows, ranked.Count - LowerRows));
        var numbered = ranked.Select((entry, index) => (index + 1, entry));
        return numbered.Take(TopRows).Concat(numbered.Skip(start).Take(LowerRows));
    }

    // Only the few who make it onto a board are read in full.
    private static List<Standing> Standings(Transaction db) =>
    [
        .. db.Query(
                $"""
                SELECT user_id, record ->> '$.data.currentLevel', record ->> '$.data.countryCode' FROM players
                WHERE record ->> '$.filledByBatch' <> ''
                """,
                row => new Standing(row.GetString(0), row.GetInt32(1), row.GetString(2)))
            .Where(player => !ComputerPopulation.IsComputer(player.UserId))
            .Concat(db.Api.ComputerPlayers.Everyone(db).Select(player => new Standing(player.UserId, player.Level, player.CountryCode)))
            .OrderByDescending(player => player.Level).ThenBy(player => player.UserId, StringComparer.Ordinal),
    ];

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

    private static UserLeaderboardResponseDTO PlayerBoard(Call call, string key, List<Standing> ranked) => new()
    {
        leaderboardType = key,
        leaderboard =
        [
            .. Excerpt(ranked, player => player.UserId == call.UserId)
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

    /// <summary>What a player is ranked by.</summary>
    private sealed record Standing(string UserId, int Level, string CountryCode);
}

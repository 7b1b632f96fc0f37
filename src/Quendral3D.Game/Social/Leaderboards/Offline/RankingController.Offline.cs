/*
 * Keeps player boards that can be shown without the backend, and does nothing unless
 * ShouldWorkOffline is set. LoadOfflineRankingDatas fills OfflineRankings from the JSON stored in
 * Prefs or, where none is stored, from the built-in content files. It has to run before
 * UpdateUserInRankings, which changes only kinds that are already loaded. SaveRankingData writes
 * to Prefs alone, so newly saved rows appear at the next load. Whether a kind has a stored copy
 * also decides how its rows are sorted.
 */
using System.Globalization;

namespace Quendral3D.Game.Social;

public sealed partial class RankingController
{
    /// <summary>
    /// The loader adds a row with this rank only to built-in boards, which are not sorted by rank.
    /// </summary>
    private const int UnrankedRank = -1;

    /// <summary>Switches on the boards that need no backend. The game leaves it off.</summary>
    public bool ShouldWorkOffline { get; set; }

    /// <summary>The loaded offline boards of each kind by their keys; only <see cref="RankingTypes.All"/> has more than one.</summary>
    public Dictionary<RankingTypes, Dictionary<string, List<BasicRanking>>> OfflineRankings { get; } = [];

    public static string GetDefaultRankingData(RankingTypes type) => Content.ReadText(DefaultRankingFile(type));

    /// <summary>
    /// The name of the enum member is part of the path: Local gives Data/Ranking/LocalRanking.json,
    /// so renaming a member means renaming its file.
    /// </summary>
    internal static string DefaultRankingFile(RankingTypes type) => $"Data/Ranking/{type}Ranking.json";

    /// <summary>Boards from the backend keep its ranks; the built-in ones have none, and go by level and then by high score.</summary>
    public static List<BasicRanking> SortRankingList(bool liveData, IEnumerable<BasicRanking> list) =>
        [.. liveData ? list.OrderBy(row => row.Rank) : list.OrderByDescending(row => (row.CurrentLevel, row.HighScore))];

    public static BasicRanking CreateDefaultBasicRankingDataForUser() =>
        new(
            User.GetUserId(), User.GetNickname(), User.GetCountryCode(), OwnTeamId,
            User.GetUserLevel(), User.GetUserHighScore(), UnrankedRank);

    [Named]
    public void LoadOfflineRankingDatas()
    {
        if (!ShouldWorkOffline)
            return;

        _logController.Log(nameof(LoadOfflineRankingDatas));
        foreach (var type in new[] { RankingTypes.Global, RankingTypes.Local, RankingTypes.All })
            LoadOfflineRankingData(type);
    }

    /// <summary>Moves a player on every loaded board of a kind.</summary>
    [Hook]
    public void UpdateUserInRankings(RankingTypes type, string userId, int currentLevel, int highScore)
    {
        if (!ShouldWorkOffline || !OfflineRankings.TryGetValue(type, out var boards))
            return;

        BasicRanking Updated(BasicRanking row) =>
            row.UserId == userId ? row with { CurrentLevel = currentLevel, HighScore = highScore } : row;
        // Sorting builds new lists and the rows are copied with their new values, so a list taken
        // from OfflineRankings earlier keeps the old order and numbers.
        OfflineRankings[type] = boards.ToDictionary(
            board => board.Key, board => SortRankingList(Prefs.Has(StoredKey(type)), board.Value.Select(Updated)));
    }

    [Hook]
    public void SaveRankingData(RankingTypes type, string rankingData)
    {
        if (!ShouldWorkOffline)
            return;

        _logController.Log($"Saving {type} Ranking. Ranking Type > {type}");
        Prefs.SetString(StoredKey(type), rankingData);
        Prefs.SetString($"{type}Ranking_LastShowTime_{type}", Time.LocalNow.ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// Loading, saving and the choice of sort order share this key, for example
    /// GlobalRanking_Global. A changed form would leave boards already stored under the old key
    /// unread.
    /// </summary>
    private static string StoredKey(RankingTypes type) => $"{type}Ranking_{type}";

    /// <summary>
    /// Only the JSON of All wraps its boards in a list; a single board is put in a list here, so
    /// that the loader can treat both alike.
    /// </summary>
    internal static List<RankingData> Parse(RankingTypes type, string json) =>
        type == RankingTypes.All ? Json.Read<AllRankingData>(json).leaderboards : [Json.Read<RankingData>(json)];

    private void LoadOfflineRankingData(RankingTypes type)
    {
        _logController.Log(VeskLogLevels.Warning, $"Loading Offline {type} Ranking Data. Ranking Type > {type}");
        bool isStored = Prefs.Has(StoredKey(type));
        // The fresh dictionary replaces the boards of an earlier load before any new one is read.
        var boards = OfflineRankings[type] = [];
        foreach (var board in Parse(type, isStored ? Prefs.GetString(StoredKey(type)) : GetDefaultRankingData(type)))
        {
            var rows = board.leaderboard.Select(BasicRanking.Of);
            // Only a built-in board gets a row for the player added; a stored one is taken as it
            // is. Two boards with the same key leave the later one.
            boards[board.leaderboardType] =
                SortRankingList(isStored, isStored ? rows : rows.Append(CreateDefaultBasicRankingDataForUser()));
        }
    }
}

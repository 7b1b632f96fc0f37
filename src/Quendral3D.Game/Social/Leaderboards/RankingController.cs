namespace Quendral3D.Game.Social;

/// <summary>Fetches every board at once and hands them, sorted, to whoever asked. It keeps no copy.</summary>
public sealed partial class RankingController : Node
{
    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(RankingController));

    private static UserController User => Controllers.UserController;

    private static string OwnTeamId => User.GetGuildData()?.guildId ?? "";

    // Kept: the boards compare whole numbers exactly, so that scores above 2^24, which single-precision values would tie,
    // still come in order.
    public static List<PlayerDTO> SortPlayerLeaderboardList(List<PlayerDTO> list) => [.. list.OrderByDescending(row => row.currentLevel)];

    public static List<TeamLeaderboardDTO> SortTeamLeaderboardList(List<TeamLeaderboardDTO> list) =>
        [.. list.OrderByDescending(row => row.totalTeamScore)];

    public static List<FriendLeaderboardDTO> SortFriendLeaderboardList(List<FriendLeaderboardDTO> list) =>
        [.. list.OrderByDescending(row => row.currentLevel)];

    /// <summary>The boards are null unless the code is OK.</summary>
    public void GetAllLeaderboards(Action<ReturnCodes, AllLeaderboards?> onComplete) =>
        Controllers.NetworkController.GetAllLeaderboardsRequest(User.GetCountryCode(), OwnTeamId, answer =>
        {
            _logController.Log(VeskLogLevels.Warning, $"OnGetAllLeaderboardsComplete Code -> {answer.serverReturnCode}");
            onComplete(answer.Code, answer.IsOk ? Sort(answer) : null);
        });

    protected override void OnStart() => _logController.Log("Initializing Ranking Manager");

    private static AllLeaderboards Sort(GetAllLeaderboardsResponseDTO answer)
    {
        var boards =
            new AllLeaderboards([], [], SortFriendLeaderboardList(answer.friendLeaderboards.LastOrDefault()?.friendLeaderboard ?? []));
        foreach (var board in answer.leaderboards)
            boards.Players[board.leaderboardType] = SortPlayerLeaderboardList(board.leaderboard);
        foreach (var board in answer.teamLeaderboards)
            boards.Teams[board.teamLeaderboardType] = SortTeamLeaderboardList(board.teamLeaderboard);
        return boards;
    }
}

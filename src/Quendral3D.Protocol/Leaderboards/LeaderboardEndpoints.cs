namespace Quendral3D.Protocol;

/// <summary>The one operation that fetches every board, and the keys of the boards in its answer.</summary>
public static class LeaderboardEndpoints
{
    public const string GlobalKey = "global";
    public const string LocalKey = "local";

    public static readonly Endpoint<GetAllLeaderboardsRequestDTO, GetAllLeaderboardsResponseDTO> GetAllLeaderboards =
        new("/app/getAllUserAndTeamAndFriendLeaderboards");
}

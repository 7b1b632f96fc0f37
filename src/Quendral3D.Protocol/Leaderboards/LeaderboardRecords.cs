namespace Quendral3D.Protocol;

/// <summary>The one operation that fetches every board, and the keys of the boards in its answer.</summary>
public static class LeaderboardEndpoints
{
    public const string GlobalKey = "global";
    public const string LocalKey = "local";

    public static readonly Endpoint<GetAllLeaderboardsRequestDTO, GetAllLeaderboardsResponseDTO> GetAllLeaderboards =
        new("/app/getAllUserAndTeamAndFriendLeaderboards");
}

/// <summary>Says whose team, if any, and which country the boards are wanted for.</summary>
public sealed class GetAllLeaderboardsRequestDTO : BaseRequestDTO
{
    public string teamId = "";
    public string countryCode = "";
}

/// <summary>The boards of players, teams and friends.</summary>
public sealed class GetAllLeaderboardsResponseDTO : BaseResponseDTO
{
    public List<UserLeaderboardResponseDTO> leaderboards = [];
    public List<TeamLeaderboardResponseDTO> teamLeaderboards = [];
    public List<FriendLeaderboardResponseDTO> friendLeaderboards = [];
}

/// <summary>One board of players.</summary>
public sealed class UserLeaderboardResponseDTO
{
    public string leaderboardType = "";
    public List<PlayerDTO> leaderboard = [];
}

/// <summary>One board of teams.</summary>
public sealed class TeamLeaderboardResponseDTO
{
    public string teamLeaderboardType = "";
    public List<TeamLeaderboardDTO> teamLeaderboard = [];
}

/// <summary>The board of the player's friends.</summary>
public sealed class FriendLeaderboardResponseDTO : BaseResponseDTO
{
    public List<FriendLeaderboardDTO> friendLeaderboard = [];
}

/// <summary>A player as a board shows them; the game numbers friends itself.</summary>
public class FriendLeaderboardDTO
{
    public string userId = "";
    public string nickname = "";
    public string countryCode = "";
    public string teamId = "";
    public string teamName = "";
    public string battlePassId = "";

    /// <summary>Until when the player holds the premium pass.</summary>
    public int battlePassEndTimestamp;
    public int currentLevel;
    public int highScore;
    public string sticker = "";
}

/// <summary>A player with the rank that the backend gave them.</summary>
public sealed class PlayerDTO : FriendLeaderboardDTO
{
    public int rank;
}

/// <summary>A team with its rank.</summary>
public sealed class TeamLeaderboardDTO
{
    public string teamId = "";
    public string teamName = "";
    public string teamDescription = "";
    public string countryCode = "";
    public int teamRank;
    public int badgeId;
    public int totalTeamScore;
}

namespace Quendral3D.Protocol;

/// <summary>One row of a group's standing.</summary>
public sealed class TournamentPlayerDTO
{
    public string userId = "";
    public string nickname = "";
    public string countryCode = "";
    public string battlePassId = "";

    /// <summary>The player holds the premium pass until this time.</summary>
    public int battlePassEndTimestamp;

    public int rank;
    public int starAmount;
    public string sticker = "";
}

/// <summary>The prize of one rank; a list of them starts with rank 1.</summary>
public sealed class TournamentRewardDTO
{
    public int goldRewardAmount;
    public PowerUpDTO powerUpReward = new();

    /// <summary>Gold for the podium, and hints for the rest of the top ten.</summary>
    public static List<TournamentRewardDTO> BuiltInTable() =>
    [
        new() { goldRewardAmount = 1000 },
        new() { goldRewardAmount = 500 },
        new() { goldRewardAmount = 250 },
        .. Enumerable.Range(0, 7).Select(_ => new TournamentRewardDTO { powerUpReward = new(PowerUpTypes.Hint, 5) }),
    ];
}

/// <summary>Asks for the standing of the player's tournament.</summary>
public sealed class GetTournamentRequestDTO : BaseRequestDTO
{
    public bool tournamentActive;
    public int starAmountDelta;
}

/// <summary>The player's tournament, its prizes and the standing of their group.</summary>
public sealed class GetTournamentResponseDTO : BaseResponseDTO
{
    public bool isJoinedToTournament;
    public bool isTournamentFinished;
    public TournamentDataDTO tournamentData = new();
    public List<TournamentRewardDTO> tournamentRewards = [];
    public List<TournamentPlayerDTO> tournament = [];
}

/// <summary>Reports stars to the player's tournament.</summary>
public sealed class UpdateTournamentProgressRequestDTO : BaseRequestDTO
{
    public int starAmountDelta;
}

namespace Quendral3D.Protocol;

/// <summary>The answer to a sync: the upload's own deltas, echoed, and the player after them.</summary>
public sealed class UpdateUserDataResponseDTO : BaseResponseDTO
{
    public int goldDelta;
    public int infiniteLifeTimestampDelta;
    public List<PowerUpDTO>? powerUpsDelta;
    public UserDataServerResponseDTO? userData;
}

/// <summary>Asks for, or deletes, the signed-in player.</summary>
public sealed class GetUserDataRequestDTO : BaseRequestDTO;

/// <summary>The stored player.</summary>
public sealed class GetUserDataResponseDTO : BaseResponseDTO
{
    public UserDataServerResponseDTO? userData;
}

/// <summary>The nickname a player wants.</summary>
public sealed class SetNicknameRequestDTO : BaseRequestDTO
{
    public string nickname = "";
}

/// <summary>The nickname the backend stored.</summary>
public sealed class NicknameInfoDTO : BaseResponseDTO
{
    public string nickname = "";
}

/// <summary>The country a player picked.</summary>
public sealed class SetCountryRequestDTO : BaseRequestDTO
{
    public string countryCode = "";
}

/// <summary>The name of the country the backend stored.</summary>
public sealed class SetCountryResponseDTO : BaseResponseDTO
{
    public string country = "";
}

/// <summary>Progress reported outside a sync.</summary>
public sealed class LevelCompleteRequestDTO : BaseRequestDTO
{
    public int level;
    public int highScore;
    public string nickname = "";
    public string countryCode = "";
}

/// <summary>A text to check for offensive words.</summary>
public sealed class ProfanityCheckRequestDTO : BaseRequestDTO
{
    public string payload = "";
}

/// <summary>The checked text with its offensive words masked, and whether it had any.</summary>
public sealed class ProfanityCheckInfoDTO : BaseResponseDTO
{
    public string cleaned = "";
    public bool wasCleaned;
}

/// <summary>Tells the backend of an installation, once.</summary>
public sealed class SendGameInstallRequestDTO : BaseRequestDTO
{
    public string adId = "";
}

/// <summary>The outcome of one attempt at a level.</summary>
public sealed class LevelAnalyticsDTO : BaseRequestDTO
{
    public int levelId;
    public int levelVersion;
    public bool isLevelSuccess;
}

/// <summary>Asks for any player's statistics.</summary>
public sealed class GetPlayerStatsRequestDTO : BaseRequestDTO
{
    public string playerId = "";
}

/// <summary>A player's statistics, absent when no valid reply arrived; the code stays -1 even when one did.</summary>
public sealed class GetPlayerStatsResponseDTO : BaseResponseDTO
{
    public PlayerStatsDTO? playerStats;
}

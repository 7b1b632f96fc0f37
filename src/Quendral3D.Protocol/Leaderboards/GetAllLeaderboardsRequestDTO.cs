namespace Quendral3D.Protocol;

/// <summary>Says whose team, if any, and which country the boards are wanted for.</summary>
public sealed class GetAllLeaderboardsRequestDTO : BaseRequestDTO
{
    public string teamId = "";
    public string countryCode = "";
}

namespace Quendral3D.Protocol;

/// <summary>The stars earned since the last report, for each of the three star events.</summary>
public sealed class UpdateEventsProgressRequestDTO : BaseRequestDTO
{
    public int starAmountDelta;
    public int guildChestStarAmountDelta;
    public int guildTournamentStarAmountDelta;
}

/// <summary>One return code for each of the three star events.</summary>
public sealed class UpdateEventsProgressResponseDTO : BaseResponseDTO
{
    public int updateTournamentProgressReturnCode;
    public int updateGuildStarChestProgressReturnCode;
    public int updateGuildTournamentProgressReturnCode;
}

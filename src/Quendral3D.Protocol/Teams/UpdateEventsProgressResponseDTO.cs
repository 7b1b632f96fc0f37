namespace Quendral3D.Protocol;

/// <summary>One return code for each of the three star events.</summary>
public sealed class UpdateEventsProgressResponseDTO : BaseResponseDTO
{
    public int updateTournamentProgressReturnCode;
    public int updateGuildStarChestProgressReturnCode;
    public int updateGuildTournamentProgressReturnCode;
}

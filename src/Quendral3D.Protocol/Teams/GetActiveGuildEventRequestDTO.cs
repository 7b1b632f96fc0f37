namespace Quendral3D.Protocol;

/// <summary>Asks which team event is running, and brings along the chest stars that were not reported yet.</summary>
public sealed class GetActiveGuildEventRequestDTO : BaseRequestDTO
{
    public int guildChestStarAmountDelta;
    public int guildTournamentStarAmountDelta;
}

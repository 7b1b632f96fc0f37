namespace Quendral3D.Protocol;

/// <summary>The stars earned since the last report, for each of the three star events.</summary>
public sealed class UpdateEventsProgressRequestDTO : BaseRequestDTO
{
    public int starAmountDelta;
    public int guildChestStarAmountDelta;
    public int guildTournamentStarAmountDelta;
}

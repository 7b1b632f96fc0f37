namespace Quendral3D.Protocol;

/// <summary>Asks for the standing of the player's tournament.</summary>
public sealed class GetTournamentRequestDTO : BaseRequestDTO
{
    public bool tournamentActive;
    public int starAmountDelta;
}

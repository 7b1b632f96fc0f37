namespace Quendral3D.Protocol;

/// <summary>Reports stars to the player's tournament.</summary>
public sealed class UpdateTournamentProgressRequestDTO : BaseRequestDTO
{
    public int starAmountDelta;
}

namespace Quendral3D.Protocol;

/// <summary>The helps waiting for the player.</summary>
public sealed class GetWaitingHelpsResponseDTO : BaseResponseDTO
{
    public List<WaitingHelpDTO> waitingHelps = [];
}

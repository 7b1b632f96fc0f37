namespace Quendral3D.Protocol;

/// <summary>The ids of the helps the player collected.</summary>
public sealed class ClearWaitingHelpsRequestDTO : BaseRequestDTO
{
    public List<string> clearHelpIds = [];
}

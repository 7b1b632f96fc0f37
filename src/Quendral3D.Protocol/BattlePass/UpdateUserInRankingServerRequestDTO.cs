namespace Quendral3D.Protocol;

/// <summary>Tells until when the rankings show the player as premium, in decimal seconds; empty for not at all.</summary>
public sealed class UpdateUserInRankingServerRequestDTO : BaseRequestDTO
{
    public string battlePassEndTimestamp = "";
}

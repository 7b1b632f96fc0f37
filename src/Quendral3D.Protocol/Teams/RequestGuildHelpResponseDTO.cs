namespace Quendral3D.Protocol;

/// <summary>When the player may ask for lives again, and the seconds until then.</summary>
public sealed class RequestGuildHelpResponseDTO : BaseResponseDTO
{
    [Named]
    public int guildHelpNextRequestTimestamp;
    public int guildHelpRemainingRequestTimestamp;
}

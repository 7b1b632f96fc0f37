namespace Quendral3D.Protocol;

/// <summary>A player applied to the team.</summary>
public sealed class ApplyGuildMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
    public string nickname = "";
    public string socketId = "";
    public int applyTimestamp;
}

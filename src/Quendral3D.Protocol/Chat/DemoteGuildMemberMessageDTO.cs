namespace Quendral3D.Protocol;

/// <summary>The co-leader became an ordinary member.</summary>
public sealed class DemoteGuildMemberMessageDTO : BaseChatMessageDTO
{
    public string demoteUserId = "";
}

namespace Quendral3D.Protocol;

/// <summary>A member became the co-leader.</summary>
public sealed class PromoteGuildMemberMessageDTO : BaseChatMessageDTO
{
    public string promoteUserId = "";
}

namespace Quendral3D.Protocol;

/// <summary>A member was kicked.</summary>
public sealed class KickGuildMemberMessageDTO : BaseChatMessageDTO
{
    public string kickUserId = "";
}

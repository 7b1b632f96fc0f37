namespace Quendral3D.Protocol;

/// <summary>An applicant was let in.</summary>
public sealed class AcceptApplyGuildMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
}

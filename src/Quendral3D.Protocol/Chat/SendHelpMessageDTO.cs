namespace Quendral3D.Protocol;

/// <summary>The sender gave a life to the member named.</summary>
public sealed class SendHelpMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
    public string nickname = "";
    public WaitingHelpDTO? waitingHelp;
}

namespace Quendral3D.Protocol;

/// <summary>The state of a room, for a member who has just connected.</summary>
public sealed class WelcomeChatMessageDTO : BaseChatMessageDTO
{
    public int onlineUserCount;
    public List<ChatMessageWrapperDTO> chatHistory = [];
    public List<ChatMessageWrapperDTO> helpHistory = [];
}

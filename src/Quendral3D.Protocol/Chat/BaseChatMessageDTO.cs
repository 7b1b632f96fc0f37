namespace Quendral3D.Protocol;

/// <summary>Who sent a chat message, and when the server took it.</summary>
public class BaseChatMessageDTO
{
    public string senderId = "";
    public string senderName = "";
    public int sentTimestamp;
}

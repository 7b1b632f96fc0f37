namespace Quendral3D.Protocol;

/// <summary>A text that a member typed, URL-escaped.</summary>
public sealed class UpdateChatMessageDTO : BaseChatMessageDTO
{
    public string message = "";
    public string stickerId = "";
}

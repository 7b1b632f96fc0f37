/*
 * Carries the arriving member's identity and progress, and is what ChatWire.Unwrap returns for
 * JoinChat.
 */
namespace Quendral3D.Protocol;

/// <summary>A member came online.</summary>
public sealed class JoinChatMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
    public string nickname = "";
    public int currentLevel;
    public int highScore;
}

namespace Quendral3D.Protocol;

/// <summary>The envelope of a chat message: its type, and its record as JSON text.</summary>
public sealed class ChatMessageWrapperDTO
{
    public int messageType;
    public string messageData = "";
}

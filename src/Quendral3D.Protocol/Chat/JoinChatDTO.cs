namespace Quendral3D.Protocol;

/// <summary>Asks to enter a room over a socket that is already open.</summary>
public sealed class JoinChatDTO
{
    [Named]
    public string roomId = "";
    [Named]
    public string userId = "";
    [Named]
    public string nickname = "";
}

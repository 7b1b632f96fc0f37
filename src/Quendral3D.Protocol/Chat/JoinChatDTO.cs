namespace Quendral3D.Protocol;

/// <summary>Asks to enter a room over a socket that is already open.</summary>
public sealed class JoinChatDTO
{
    public string roomId = "";
    public string userId = "";
    public string nickname = "";
}

namespace Quendral3D.Protocol;

/// <summary>Gives a life to a team mate who asked.</summary>
public sealed class SendGuildHelpRequestDTO : BaseRequestDTO
{
    public string requestUserId = "";
    public int remainingHelpCount;
}

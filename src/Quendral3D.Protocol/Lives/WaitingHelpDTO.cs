namespace Quendral3D.Protocol;

/// <summary>A help sent by a team mate and not collected yet.</summary>
public sealed class WaitingHelpDTO
{
    public LifeEarnTypes helpEarnType;
    public string helpId = "";
    public string senderId = "";
    public string senderName = "";
    public int helpCount;
    public int remainingHelpCount;
}

namespace Quendral3D.Protocol;

/// <summary>Where a gift life came from.</summary>
public enum LifeEarnTypes
{
    LevelChest = 10,
    StarChest = 20,
    GuildHelpRequest = 30,
}

/// <summary>A gift life kept for later, unique by its id.</summary>
public sealed class LifeDTO
{
    public string id = "";
    public LifeEarnTypes lifeEarnType;
    public string senderId = "";
    public string senderName = "";
    public int lifeCount;
}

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

/// <summary>The helps waiting for the player.</summary>
public sealed class GetWaitingHelpsResponseDTO : BaseResponseDTO
{
    public List<WaitingHelpDTO> waitingHelps = [];
}

/// <summary>The ids of the helps the player collected.</summary>
public sealed class ClearWaitingHelpsRequestDTO : BaseRequestDTO
{
    public List<string> clearHelpIds = [];
}

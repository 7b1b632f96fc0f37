namespace Quendral3D.Protocol;

/// <summary>A gift life kept for later, unique by its id.</summary>
public sealed class LifeDTO
{
    public string id = "";
    public LifeEarnTypes lifeEarnType;
    public string senderId = "";
    public string senderName = "";
    public int lifeCount;
}

namespace Quendral3D.Protocol;

/// <summary>A player waiting to be let into a team.</summary>
public sealed class ApplyGuildUserDTO
{
    public string userId = "";
    public string nickname = "";
    [Named]
    public string socketId = "";
    public int applyTimestamp;
}

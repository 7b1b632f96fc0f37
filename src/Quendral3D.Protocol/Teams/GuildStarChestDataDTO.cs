namespace Quendral3D.Protocol;

/// <summary>How far a chest is filled, and who may open it.</summary>
public sealed class GuildStarChestDataDTO
{
    public string guildStarChestId = "";
    public int endTimestamp;
    public int requiredStarCount;
    public int totalCollectedStarCount;
    public bool isCompleted;
    public List<string> earnedRewardChestMembers = [];
}

namespace Quendral3D.Protocol;

/// <summary>The star chest of the player's team.</summary>
public sealed class GetGuildStarChestResponseDTO : BaseResponseDTO
{
    public string guildId = "";
    public int guildStarChestEndTimestamp;
    public GuildStarChestDTO? guildStarChest;
}

/// <summary>A team with its chest, and its members by their stars in it.</summary>
public sealed class GuildStarChestDTO : GuildEventTeamDTO
{
    public GuildStarChestDataDTO? starChestData;
    public List<GuildStarChestMemberDTO> members = [];
}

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

/// <summary>A member with their stars in the chest.</summary>
public sealed class GuildStarChestMemberDTO : GuildEventMemberDTO
{
    public int collectedStarCount;
}

/// <summary>Asks for the reward of the completed chest.</summary>
public sealed class ClaimGuildStarChestRequestDTO : BaseRequestDTO;

/// <summary>The chest that was claimed, now or earlier, and what the game may grant for it.</summary>
public sealed class ClaimGuildStarChestResponseDTO : BaseResponseDTO
{
    public string lastClaimedGuildStarChestId = "";
    public GuildStarChestRewardDTO? guildStarChestReward;
}

/// <summary>What a chest holds.</summary>
public sealed class GuildStarChestRewardDTO
{
    public int lifeRewardAmount;
    public int goldRewardAmount;
    public List<PowerUpDTO> powerUpRewardList = [];
}

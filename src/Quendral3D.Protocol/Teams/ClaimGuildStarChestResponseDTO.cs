namespace Quendral3D.Protocol;

/// <summary>The chest that was claimed, now or earlier, and what the game may grant for it.</summary>
public sealed class ClaimGuildStarChestResponseDTO : BaseResponseDTO
{
    public string lastClaimedGuildStarChestId = "";
    public GuildStarChestRewardDTO? guildStarChestReward;
}

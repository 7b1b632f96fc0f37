namespace Quendral3D.Protocol;

/// <summary>The star chest of the player's team.</summary>
public sealed class GetGuildStarChestResponseDTO : BaseResponseDTO
{
    [Named]
    public string guildId = "";
    [Named]
    public int guildStarChestEndTimestamp;
    public GuildStarChestDTO? guildStarChest;
}

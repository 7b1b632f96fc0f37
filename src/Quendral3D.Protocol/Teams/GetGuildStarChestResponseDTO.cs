namespace Quendral3D.Protocol;

/// <summary>The star chest of the player's team.</summary>
public sealed class GetGuildStarChestResponseDTO : BaseResponseDTO
{
    public string guildId = "";
    public int guildStarChestEndTimestamp;
    public GuildStarChestDTO? guildStarChest;
}

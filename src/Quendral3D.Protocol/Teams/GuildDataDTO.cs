namespace Quendral3D.Protocol;

/// <summary>The player's team; an empty id means none.</summary>
public sealed class GuildDataDTO
{
    public string? guildId;

    public GuildDataDTO()
    {
    }

    public GuildDataDTO(string? guildId)
    {
        this.guildId = guildId;
    }
}

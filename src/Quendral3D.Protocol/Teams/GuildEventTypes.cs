namespace Quendral3D.Protocol;

/// <summary>Which team event is running.</summary>
public enum GuildEventTypes : byte
{
    None = 0,
    GuildStarChest = 1,
    GuildTournament = 2,
}

namespace Quendral3D.Game.Teams;

/// <summary>What the tabs of the team page can hold.</summary>
public enum GuildPages : byte
{
    GuildJoin = 0,
    GuildChat = 1,
    GuildCreate = 2,
    GuildInfo = 3,
    GuildSearch = 4,
}

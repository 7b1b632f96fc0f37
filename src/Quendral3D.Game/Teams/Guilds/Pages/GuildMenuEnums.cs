namespace Quendral3D.Game.Teams;

/// <summary>Whether the team page can be used.</summary>
public enum GuildMenuStates : byte
{
    Active = 0,
    Inactive = 1,
    NoInternet = 2,
}

/// <summary>The tabs of the team page, from the left.</summary>
public enum GuildTabs : byte
{
    Tab1 = 1,
    Tab2 = 2,
    Tab3 = 3,
}

/// <summary>What the tabs of the team page can hold.</summary>
public enum GuildPages : byte
{
    GuildJoin = 0,
    GuildChat = 1,
    GuildCreate = 2,
    GuildInfo = 3,
    GuildSearch = 4,
}

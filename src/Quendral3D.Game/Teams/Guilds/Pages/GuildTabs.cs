namespace Quendral3D.Game.Teams;

/// <summary>The tabs of the team page, from the left.</summary>
public enum GuildTabs : byte
{
    Tab1 = 1,
    Tab2 = 2,
    Tab3 = 3,
}

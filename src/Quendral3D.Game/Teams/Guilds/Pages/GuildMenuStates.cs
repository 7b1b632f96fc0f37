namespace Quendral3D.Game.Teams;

/// <summary>Whether the team page can be used.</summary>
public enum GuildMenuStates : byte
{
    Active = 0,
    Inactive = 1,
    NoInternet = 2,
}

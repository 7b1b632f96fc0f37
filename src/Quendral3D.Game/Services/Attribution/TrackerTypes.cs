namespace Quendral3D.Game.Services;

/// <summary>What brought the player to the game.</summary>
public enum TrackerTypes
{
    None = 0,
    Organic = 1,
    Google = 2,
    Facebook = 3,
    FriendInvite = 4,
}

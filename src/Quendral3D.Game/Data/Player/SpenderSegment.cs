namespace Quendral3D.Game.Data;

/// <summary>How much a player has bought, which decides the videos and offers that are shown.</summary>
public enum SpenderSegment
{
    NonSpender = 0,
    AdFree = 1,
    Spender = 2,
}

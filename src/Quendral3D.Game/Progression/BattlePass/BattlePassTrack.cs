namespace Quendral3D.Game.Progression;

/// <summary>The two rows of rewards in a pass.</summary>
public enum BattlePassTrack
{
    Free,
    Premium,
}

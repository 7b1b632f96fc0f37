namespace Quendral3D.Game.Events;

/// <summary>What a seasonal reward was earned for.</summary>
public enum SERewardType
{
    EventReward = 0,
    Leaderboard = 1,
}

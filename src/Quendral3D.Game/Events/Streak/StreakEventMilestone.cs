namespace Quendral3D.Game.Events;

/// <summary>A milestone reached by winning levels in a row.</summary>
public sealed class StreakEventMilestone : EventMilestone
{
    /// <summary>Wins needed since the previous milestone.</summary>
    public int streakRequiredToReach;

    public override int GetRequirement() => streakRequiredToReach;
}

namespace Quendral3D.Game.Events;

/// <summary>The variants of the streak event, for the present cycle and for its replacement.</summary>
public sealed class StreakEventsModelV2DTO
{
    public List<StreakEventModelConfig> configs = [];
    public List<StreakEventModelConfig> futureConfigs = [];
}

/// <summary>One variant of the streak event.</summary>
public sealed class StreakEventModelConfig : CyclicEventModelConfig
{
    public int levelsToLoseBeforeLosingStreak;
    public List<StreakEventMilestone> milestones = [];

    public override IReadOnlyList<EventMilestone> GetLadder() => InOrder(milestones);
}

/// <summary>A milestone reached by winning levels in a row.</summary>
public sealed class StreakEventMilestone : EventMilestone
{
    /// <summary>Wins needed since the previous milestone.</summary>
    public int streakRequiredToReach;

    public override int GetRequirement() => streakRequiredToReach;
}
